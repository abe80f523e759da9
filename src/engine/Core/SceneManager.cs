namespace Pinebrake.Engine;

/// <summary>Loads and unloads scenes; switches happen at the end of the frame.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes at least, so progress can be shown.</summary>
    private const int BackgroundFrames = 3;

    private readonly Runtime runtime;
    private readonly List<Scene> loaded = new();
    private readonly List<ISceneSource> sources = new();
    private readonly Dictionary<string, Action> codeScenes = new();
    private readonly List<SceneLoad> queue = new();

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Start");
        loaded.Add(ActiveScene);
        PersistentScene = new Scene("Persistent");
    }

    /// <summary>The scene new root objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scenes.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Loaded scenes, the persistent one last.</summary>
    public IEnumerable<Scene> Loaded => loaded.Append(PersistentScene);

    /// <summary>Called after a scene has been loaded and its objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public void AddSource(ISceneSource source) => sources.Insert(0, source);

    /// <summary>Registers a scene built by code.</summary>
    public void Register(string name, Action build) => codeScenes[name] = build;

    public bool Exists(string name) => codeScenes.ContainsKey(name) || sources.Any(s => s.Has(name));

    public Scene? GetByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene at the end of this frame; alone, it first unloads every scene but the persistent one.</summary>
    public SceneLoad Load(string name, bool additive = false)
    {
        var load = Queue(name, additive);
        load.FramesWaited = BackgroundFrames;
        return load;
    }

    /// <summary>Loads a scene over several frames with progress.</summary>
    public SceneLoad LoadInBackground(string name, bool additive = false) => Queue(name, additive);

    /// <summary>Unloads a loaded scene at once, destroying its objects.</summary>
    public void Unload(string name)
    {
        var scene = GetByName(name);
        if (scene != null)
            UnloadScene(scene);
    }

    internal void EndOfFrame()
    {
        if (queue.Count == 0)
            return;
        var ready = new List<SceneLoad>();
        foreach (var load in queue)
        {
            load.FramesWaited++;
            load.Progress = Math.Min(0.9f, 0.9f * load.FramesWaited / BackgroundFrames);
            if (load.FramesWaited >= BackgroundFrames)
                ready.Add(load);
            else
                break; // loads finish in the order they were asked
        }
        foreach (var load in ready)
        {
            queue.Remove(load);
            Apply(load);
        }
    }

    private SceneLoad Queue(string name, bool additive)
    {
        if (!Exists(name))
            throw new InvalidOperationException($"no scene named {name}");
        var load = new SceneLoad(name, additive);
        queue.Add(load);
        return load;
    }

    private void Apply(SceneLoad load)
    {
        if (!load.Additive)
        {
            foreach (var scene in loaded.ToArray())
                UnloadScene(scene);
        }
        var fresh = new Scene(load.Name);
        loaded.Add(fresh);
        var previous = ActiveScene;
        ActiveScene = fresh;
        try
        {
            using (runtime.DeferHooks())
            {
                if (codeScenes.TryGetValue(load.Name, out var build))
                    build();
                else
                    sources.First(s => s.Has(load.Name)).Build(load.Name);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        if (load.Additive && previous.IsLoaded)
            ActiveScene = previous;
        // A listener that throws is logged like a failing hook; the others still hear of the scene, and the frame goes on.
        try
        {
            load.Finish(fresh);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        foreach (var listener in SceneLoaded?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<Scene>)listener)(fresh);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void UnloadScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            runtime.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = loaded.LastOrDefault() ?? PersistentScene;
    }
}
