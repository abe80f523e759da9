/*
 * Drives the game one Step at a time: the host's real time goes into the clock, then component
 * hooks and systems take turns in a fixed order. Hooks sit in one list per kind and run through
 * CallHooks, while systems are made on demand by System and run through RunSystems by phase. Both
 * log an exception and carry on, so one failing component or system doesn't end the frame. Queued
 * scene loads wait until drawing is over, and a requested quit comes last of all.
 */
namespace Pinebrake.Engine;

/// <summary>The running engine: owns the objects and scenes and runs the frame in its fixed order.</summary>
public sealed partial class Runtime
{
    /// <summary>
    /// Each thread has its own value here. A thread that has neither constructed a runtime nor
    /// called MakeCurrent reads null, and Current then falls back to the shared field below.
    /// </summary>
    [ThreadStatic] private static Runtime? threadCurrent;
    private static Runtime? current;

    private readonly List<SceneObject> objects = new();
    private readonly List<Component> frameHooks = new();
    private readonly List<Component> lateHooks = new();
    private readonly List<Component> fixedHooks = new();
    private readonly List<Component> guiHooks = new();
    private readonly List<Component> quitHooks = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly Dictionary<Type, EngineSystem> systems = new();
    private readonly List<EngineSystem>[] systemsByPhase;
    private List<Component>? deferredHooks;

    public Runtime(EngineHost host)
    {
        Host = host;
        // Indexed by the phase's numeric value, so the FramePhase values must run from 0 without
        // gaps.
        systemsByPhase = new List<EngineSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < systemsByPhase.Length; i++)
            systemsByPhase[i] = new List<EngineSystem>();
        // Set before the members below are made, so code that they run finds this runtime through
        // Current.
        current = this;
        threadCurrent = this;
        Rng.Seed(host.RandomSeed);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Invokes = new InvokeRunner(this);
        Gui = new Gui(this);
        Clock.Advance(host.RealTime);
    }

    /// <summary>The runtime of this program (one at a time per load context).</summary>
    public static Runtime Current => threadCurrent ?? current ?? throw new InvalidOperationException("no engine runtime is running");

    /// <summary>True while a runtime exists.</summary>
    public static bool IsRunning => current != null;

    public EngineHost Host { get; }

    public FrameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public Gui Gui { get; }

    internal RoutineRunner Routines { get; }

    internal InvokeRunner Invokes { get; }

    public bool QuitRequested { get; internal set; }

    public bool IsQuitting { get; private set; }

    /// <summary>All objects that exist, in order of creation.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>The system of type <typeparamref name="T"/>, made and plugged into its phase on first use.</summary>
    public T System<T>() where T : EngineSystem, new()
    {
        if (systems.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = new T();
        systems[typeof(T)] = made;
        // The phase is read only here, and systems of one phase step in the order they were made.
        systemsByPhase[(int)made.Phase].Add(made);
        return made;
    }

    /// <summary>The system of type <typeparamref name="T"/> when one has been made.</summary>
    public T? FindSystem<T>() where T : EngineSystem => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Makes this the runtime that statics refer to on the calling thread.</summary>
    public void MakeCurrent()
    {
        current = this;
        threadCurrent = this;
    }

    /// <summary>Runs one frame at the host's current real time.</summary>
    public void Step()
    {
        MakeCurrent();
        Clock.Advance(Host.RealTime);
        RunSystems(FramePhase.Input);
        RunPendingStarts();
        // Runs as many fixed steps as the accumulated time holds and keeps the remainder for later
        // frames. With 0.05 accumulated and a step of 0.02, two passes run and 0.01 stays.
        while (Clock.FixedAccumulator >= Time.FixedDeltaTime)
        {
            Clock.FixedAccumulator -= Time.FixedDeltaTime;
            CallHooks(fixedHooks, static c => c.OnFixedFrame());
            RunSystems(FramePhase.FixedStep);
        }
        CallHooks(frameHooks, static c => c.OnFrame());
        Invokes.Step();
        Routines.Step();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Navigation);
        RunSystems(FramePhase.Animation);
        CallHooks(lateHooks, static c => c.OnLateFrame());
        RunSystems(FramePhase.Layout);
        Gui.BeginFrame();
        CallHooks(guiHooks, c => c.OnDrawGui(Gui));
        RunSystems(FramePhase.Draw);
        Routines.StepEndOfFrame();
        ProcessDestruction();
        Scenes.EndOfFrame();
        // Building or unloading scenes just above can ask for more destruction; this second pass
        // handles it within the same frame.
        ProcessDestruction();
        Input.EndFrame();
        if (QuitRequested && !IsQuitting)
            Quit();
    }

    /// <summary>Runs every <c>OnAppQuit</c> once; the host exits afterwards.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        MakeCurrent();
        // Set before the hooks run, so a hook that calls Quit again returns at once instead of
        // starting a second round.
        IsQuitting = true;
        QuitRequested = true;
        Clock.TimeScale = 1f;
        // Inactive and not yet started components are told too; only those not marked Created are
        // left out.
        CallHooks(quitHooks, static c =>
        {
            if (c.Created)
                c.OnAppQuit();
        }, onlyActive: false);
        foreach (var s in systems.Values)
        {
            try
            {
                s.Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = systemsByPhase[(int)phase];
        // Count is read again on each pass, so a system that joins this phase while it runs is
        // stepped in the same run.
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Step();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void CallHooks(List<Component> list, Action<Component> call, bool onlyActive = true)
    {
        // The count is fixed up front, so hooks added during the pass wait for the next one; the
        // second test in the loop guards against a list that shrinks meanwhile.
        int count = list.Count;
        bool removeDead = false;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed)
            {
                removeDead = true;
                continue;
            }
            if (onlyActive && (!c.Started || !c.IsActiveAndEnabled))
                continue;
            Guard(c, call);
        }
        // Dead entries are removed only after the loop, since removing them inside it would shift
        // the indexes and skip live components.
        if (removeDead)
            list.RemoveAll(static c => c.Destroyed);
    }

    /// <summary>Runs a hook; an exception is logged and the frame goes on.</summary>
    internal static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
