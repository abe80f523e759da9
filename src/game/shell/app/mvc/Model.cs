namespace Pinebrake.Game.Mvc;

/// <summary>The single registry of proxies by name.</summary>
public class Model : IModel
{
    protected static IModel? instance;

    // Every registration and lookup runs on the main thread, so a plain map serves.
    protected readonly Dictionary<string, IProxy> proxyMap = new(StringComparer.Ordinal);

    public Model()
    {
        if (instance != null)
            throw new InvalidOperationException("Model Singleton already constructed!");
        instance = this;
        InitializeModel();
    }

    /// <summary>The model, made by <paramref name="factory"/> when there is none yet.</summary>
    public static IModel GetInstance(Func<IModel> factory) => instance ?? factory();

    protected virtual void InitializeModel() { }

    /// <summary>Files the proxy under its name, replacing one of the same name, then tells it.</summary>
    public virtual void RegisterProxy(IProxy proxy)
    {
        proxyMap[proxy.ProxyName] = proxy;
        proxy.OnRegister();
    }

    public virtual IProxy? RetrieveProxy(string proxyName) => proxyMap.GetValueOrDefault(proxyName);

    public virtual IProxy? RemoveProxy(string proxyName)
    {
        if (!proxyMap.Remove(proxyName, out var proxy))
            return null;
        proxy.OnRemove();
        return proxy;
    }

    public virtual bool HasProxy(string proxyName) => proxyMap.ContainsKey(proxyName);

    public virtual void initData()
    {
        foreach (var proxy in proxyMap.Values.ToArray())
            proxy.initData();
    }
}
