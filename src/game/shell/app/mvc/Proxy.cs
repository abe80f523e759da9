namespace Pinebrake.Game.Mvc;

/// <summary>Base of the data proxies; every operation is empty until a proxy overrides it.</summary>
public class Proxy : Notifier, IProxy
{
    public const string NAME = "Proxy";

    public Proxy(string? proxyName = null, object? data = null)
    {
        ProxyName = proxyName ?? NAME;
        if (data != null)
            Data = data;
    }

    public string ProxyName { get; protected set; }

    public object? Data { get; set; }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }

    public virtual void initData() { }
}
