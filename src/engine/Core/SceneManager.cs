namespace Pinebrake.Engine;

/// <summary>Loads and unloads scenes; switches happen at the end of the frame.</summary>
public sealed class SceneManager
{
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
    public SceneLoad Load(string name, bool additive = false) => Queue(name, additive, inBackground: false);

    /// <summary>Loads a scene with progress: its content is prepared off the main thread (see
    /// <see cref="ISceneSource.Prepare"/>), then the scene is built at the end of a frame.</summary>
    /// <remarks>On a host that does background work inline, the preparation runs at the end of this frame and the
    /// scene is built at the end of the next.</remarks>
    public SceneLoad LoadInBackground(string name, bool additive = false)
    {
        var load = Queue(name, additive, inBackground: true);
        if (!runtime.Host.InlineBackgroundWork)
            StartPreparation(load);
        return load;
    }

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
            if (load.InBackground)
            {
                // Started here on an inline host: prepared now, built at the end of the next frame.
                if (load.Preparation == null)
                {
                    StartPreparation(load);
                    break;
                }
                if (!load.Preparation.IsCompleted)
                    break; // loads finish in the order they were asked
            }
            ready.Add(load);
        }
        foreach (var load in ready)
        {
            queue.Remove(load);
            Apply(load);
        }
    }

    private SceneLoad Queue(string name, bool additive, bool inBackground)
    {
        if (!Exists(name))
            throw new InvalidOperationException($"no scene named {name}");
        var load = new SceneLoad(name, additive, inBackground);
        queue.Add(load);
        return load;
    }

    private void StartPreparation(SceneLoad load)
    {
        if (codeScenes.ContainsKey(load.Name))
        {
            // A scene built by code has nothing to read ahead.
            load.PreparationProgress.Report(1f);
            load.Preparation = Task.CompletedTask;
            return;
        }
        try
        {
            load.Preparation = sources.First(s => s.Has(load.Name)).Prepare(load.Name, load.PreparationProgress);
        }
        catch (Exception e)
        {
            load.Preparation = Task.FromException(e);
        }
    }

    private void Apply(SceneLoad load)
    {
        // A scene whose content could not be prepared would fail again building; it loads without its objects.
        bool build = true;
        if (load.Preparation is { IsFaulted: true } failed)
        {
            Log.Exception(failed.Exception!.InnerException ?? failed.Exception);
            build = false;
        }
        else if (load.Preparation is { IsCanceled: true })
        {
            Log.Error($"preparing scene {load.Name} was cancelled");
            build = false;
        }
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
                if (build && codeScenes.TryGetValue(load.Name, out var code))
                    code();
                else if (build)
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
