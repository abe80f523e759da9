namespace Pinebrake.Game.Mvc;

/// <summary>A named holder of game data, registered with the facade.</summary>
public interface IProxy
{
    string ProxyName { get; }

    object? Data { get; set; }

    void OnRegister();

    void OnRemove();

    /// <summary>Runs once at start-up, after the tables are loaded.</summary>
    void initData();
}
