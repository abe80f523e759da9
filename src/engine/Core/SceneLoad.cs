namespace Pinebrake.Engine;

/// <summary>A scene loading in the background: its progress, and a wait that ends when it has loaded.</summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(string name, bool additive)
    {
        Name = name;
        Additive = additive;
    }

    public string Name { get; }

    public bool Additive { get; }

    /// <summary>0 to 1; 1 once the scene is in place.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Called once the scene is in place.</summary>
    public event Action<SceneLoad>? Completed;

    public bool KeepWaiting => !IsDone;

    internal int FramesWaited;

    internal void Finish(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
