using System.Collections;
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Behaviour attached to a scene object; the runtime calls its hooks.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool ActiveCalled;
    internal bool Destroyed;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => SceneObject.Transform;

    public string Name => owner?.Name ?? "";

    /// <summary>True until the component or its object has been destroyed.</summary>
    public bool Exists => owner != null && !Destroyed && owner.Exists;

    /// <summary>A disabled component gets no frame hooks; it deactivates as if its object had.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.Runtime.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner != null && owner.ActiveInHierarchy && !Destroyed;

    internal void Attach(SceneObject o) => owner = o;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner?.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();

    // The ten hooks.
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnFixedFrame() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnAppQuit() { }
    protected internal virtual void OnDrawGui(Gui gui) { }

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait, then once per frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => owner?.Runtime.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="method"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string method, float delay) => SceneObject.Runtime.Invokes.Add(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate) =>
        SceneObject.Runtime.Invokes.Add(this, method, delay, rate);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, unless this component dies first.</summary>
    public void After(float delay, Action action) => SceneObject.Runtime.Invokes.Add(this, action, delay);

    public void CancelInvoke() => owner?.Runtime.Invokes.Cancel(this, null);

    public void CancelInvoke(string method) => owner?.Runtime.Invokes.Cancel(this, method);

    public bool IsInvoking(string method) => owner != null && owner.Runtime.Invokes.IsPending(this, method);

    public bool IsInvoking() => owner != null && owner.Runtime.Invokes.IsPending(this, null);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => owner?.Runtime.DestroyComponent(this);

    protected static Vector3 V(float x, float y, float z) => new(x, y, z);

    public override string ToString() => $"{GetType().Name} on {Name}";
}
