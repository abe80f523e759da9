namespace Pinebrake.Game.Mvc;

/// <summary>The registry of proxies by name.</summary>
public interface IModel
{
    void RegisterProxy(IProxy proxy);

    IProxy? RetrieveProxy(string proxyName);

    IProxy? RemoveProxy(string proxyName);

    bool HasProxy(string proxyName);

    void initData();
}
