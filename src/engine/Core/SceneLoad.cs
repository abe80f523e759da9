namespace Pinebrake.Engine;

/// <summary>A scene loading in the background: its progress, and a wait that ends when it has loaded.</summary>
public sealed class SceneLoad : IWait
{
    /// <summary>The share of the progress that preparation covers; building the scene is the rest.</summary>
    private const float PreparedShare = 0.9f;

    private volatile float prepared;

    internal SceneLoad(string name, bool additive, bool inBackground)
    {
        Name = name;
        Additive = additive;
        InBackground = inBackground;
    }

    public string Name { get; }

    public bool Additive { get; }

    /// <summary>0 to 1: up to 0.9 as the scene's content is prepared, 1 once the scene is in place.</summary>
    public float Progress => IsDone ? 1f : PreparedShare * prepared;

    public bool IsDone { get; private set; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Called once the scene is in place.</summary>
    public event Action<SceneLoad>? Completed;

    public bool KeepWaiting => !IsDone;

    /// <summary>Prepared ahead of building (false for a load at once).</summary>
    internal bool InBackground { get; }

    /// <summary>The preparation, once started.</summary>
    internal Task? Preparation;

    /// <summary>Takes the preparation's reports, from any thread.</summary>
    internal IProgress<float> PreparationProgress => new Reporter(this);

    internal void Finish(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }

    private sealed class Reporter(SceneLoad load) : IProgress<float>
    {
        public void Report(float value)
        {
            if (!float.IsFinite(value))
                return;
            // Progress only goes forward, whatever order the reports arrive in.
            float share = Math.Clamp(value, 0f, 1f);
            if (share > load.prepared)
                load.prepared = share;
        }
    }
}
