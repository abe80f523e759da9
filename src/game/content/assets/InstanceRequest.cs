using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An asynchronous load of an object template that then makes the instance (or holds a pooled one from the start).</summary>
public sealed class InstanceRequest : IEnumerator<object?>
{
    /// <summary>The load of the template; null for a request made for a pooled object.</summary>
    public readonly AssetRequest<SceneObject>? request;

    internal InstanceRequest(AssetRequest<SceneObject> request) => this.request = request;

    internal InstanceRequest(SceneObject pooled) => instance = pooled;

    /// <summary>The made or pooled object; null until made (and when the template could not be had).</summary>
    public SceneObject? instance { get; private set; }

    public AssetRequest.Phase phase => request?.phase ?? AssetRequest.Phase.None;

    public float progress => instance != null || request == null ? 1f : request.progress;

    public object? Current => null;

    /// <summary>One step: true until the instance exists.</summary>
    public bool MoveNext()
    {
        if (instance != null || request == null)
            return false;
        if (request.MoveNext())
            return true;
        var template = request.asset;
        if (template == null)
            return false;
        instance = Stockroom.Instantiate(template);
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose() => throw new NotSupportedException();
}
