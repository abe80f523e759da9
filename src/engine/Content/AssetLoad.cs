namespace Pinebrake.Engine;

/// <summary>An asset loading over frames: a wait for routines, with progress and the asset once done.</summary>
public sealed class AssetLoad : IWait
{
    private readonly Bundle bundle;
    private readonly string name;
    private readonly Type type;
    private readonly long startFrame;
    private object? asset;

    internal AssetLoad(Bundle bundle, string name, Type type)
    {
        this.bundle = bundle;
        this.name = name;
        this.type = type;
        startFrame = Runtime.Current.Clock.FrameCount;
    }

    public bool IsDone { get; private set; }

    /// <summary>0 until the asset is in, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The asset, once done; null when the bundle has none of that name.</summary>
    public object? Asset
    {
        get
        {
            _ = KeepWaiting;
            return asset;
        }
    }

    /// <summary>The decoding happens on the main thread, in the frame after the request.</summary>
    public bool KeepWaiting
    {
        get
        {
            if (IsDone)
                return false;
            if (Runtime.Current.Clock.FrameCount == startFrame)
                return true;
            IsDone = true;
            asset = bundle.LoadAsset(name, type);
            return false;
        }
    }
}
