namespace Pinebrake.Engine;

/// <summary>A bundle loading over frames: the file is read in the background; a wait for routines, with progress.</summary>
public sealed class BundleLoad : IWait
{
    private readonly BundleCatalog catalog;
    private readonly Task<Bundle>? reading;
    private long bytesRead;
    private long length = 1;
    private Bundle? bundle;
    private Exception? error;

    internal BundleLoad(BundleCatalog catalog, string name)
    {
        this.catalog = catalog;
        Name = name;
        bundle = catalog.Get(name);
        if (bundle != null)
            return;
        var path = catalog.Locate(name);
        if (path == null)
        {
            error = new BundleException(Path.Combine(catalog.PackagedFolder, name), "not found in the data folder nor beside the program");
            return;
        }
        reading = BackgroundWork.Run(() => Read(path));
    }

    public string Name { get; }

    public bool IsDone => KeepWaiting == false;

    /// <summary>0 to 1: the share of the file read; 1 once the bundle is loaded.</summary>
    public float Progress => bundle != null ? 1f : Math.Min(0.99f, Interlocked.Read(ref bytesRead) / (float)Math.Max(1, Interlocked.Read(ref length)));

    /// <summary>The loaded bundle, once done (null when it failed).</summary>
    public Bundle? Bundle => IsDone ? bundle : null;

    /// <summary>Why the load failed, once done.</summary>
    public Exception? Error => IsDone ? error : null;

    /// <summary>Checked on the main thread; the bundle joins the catalog there.</summary>
    public bool KeepWaiting
    {
        get
        {
            if (bundle != null || error != null)
                return false;
            if (reading == null || !reading.IsCompleted)
                return true;
            if (reading.IsFaulted)
                error = reading.Exception!.InnerException ?? reading.Exception;
            else
            {
                // Another load of the same bundle may have finished first; keep that one.
                var read = reading.Result;
                catalog.Adopt(read);
                bundle = catalog.Get(Name);
            }
            return false;
        }
    }

    private Bundle Read(string path)
    {
        const int Chunk = 1 << 16;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, Chunk);
        Interlocked.Exchange(ref length, Math.Max(1, file.Length));
        var bytes = new byte[file.Length];
        int at = 0;
        while (at < bytes.Length)
        {
            int n = file.Read(bytes, at, Math.Min(Chunk, bytes.Length - at));
            if (n == 0)
                throw new BundleException(path, "the file ended early");
            at += n;
            Interlocked.Exchange(ref bytesRead, at);
        }
        return Bundle.FromBytes(bytes, path, Name, catalog);
    }
}
