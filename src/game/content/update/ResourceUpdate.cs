using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Brings the data folder up to date with the resource server: the first-run copy from the packaged folder, then the download of every changed file.</summary>
/// <remarks>
/// Runs as routines on the main thread; only the transfers run on the worker. Nothing is replaced until a file is complete and
/// matches its MD5, and the local "files.txt" (whose presence marks a filled data folder) is written last, so an interrupted
/// copy or update leaves the old content usable and is done again next time.
/// </remarks>
public sealed partial class ResourceUpdate
{
    public const string FailedText = "更新失败!>";
    private const string DownloadingText = "资源下载中>>";
    private const string BundleExtension = ".ab";

    private readonly string dataFolder;
    private readonly string packagedFolder;
    private readonly string resourceBase;
    private readonly ThreadManager worker;
    private readonly TimeProvider clock;
    private readonly object finishedLock = new();
    private readonly HashSet<string> downloadFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> failedFiles = new(StringComparer.Ordinal);
    private readonly List<string> downloaded = new();

    public ResourceUpdate(string dataFolder, string packagedFolder, string resourceBase, ThreadManager worker, TimeProvider clock)
    {
        this.dataFolder = dataFolder;
        this.packagedFolder = packagedFolder;
        this.resourceBase = resourceBase;
        this.worker = worker;
        this.clock = clock;
    }

    /// <summary>Each new status text: "正在解包文件(不耗流量):>…", "解包完成!!!", "资源下载中>>…", or "更新失败!>" with the reason.</summary>
    public event Action<string>? StatusChanged;

    /// <summary>The reason, once the update fails; when someone listens here, the failure is not also sent as a status text.</summary>
    public event Action<string>? Failed;

    /// <summary>The share of files copied so far by the first-run copy (0 to 1).</summary>
    public event Action<float>? Extracted;

    public string Status { get; private set; } = "";

    /// <summary>The failure text ("更新失败!>" and the reason) once the update has failed; null otherwise.</summary>
    public string? Failure { get; private set; }

    /// <summary>True once every file is current and the local manifest has been written.</summary>
    public bool Finished { get; private set; }

    /// <summary>The local paths downloaded in this run, in order.</summary>
    public IReadOnlyList<string> Downloaded => downloaded;

    /// <summary>The files downloaded in this run as "/" separated paths inside the data folder (for a bundle: its name).</summary>
    public IEnumerable<string> DownloadedNames => downloaded.Select(p => Path.GetRelativePath(dataFolder, p).Replace(Path.DirectorySeparatorChar, '/'));

    /// <summary>True when the data folder has not been filled (no local "files.txt").</summary>
    public bool NeedsFirstRunCopy => !File.Exists(Path.Combine(dataFolder, FileManifest.FileName));

    /// <summary>The whole check: the first-run copy when needed, then the update.</summary>
    public IEnumerator Run()
    {
        if (NeedsFirstRunCopy)
        {
            yield return Extract();
            if (Failure != null)
                yield break;
        }
        yield return Update();
    }

    /// <summary>Called by the worker, on its thread: records finished and failed files for the waiting routine.</summary>
    public void OnThreadCompleted(NotiData data)
    {
        lock (finishedLock)
        {
            if (data.evName == ThreadManager.DownloadKey && data.evParam is string path)
            {
                Log.Info(path);
                downloadFiles.Add(path);
            }
            else if (data.evName == ThreadManager.FailedReport && data.evParam is DownloadFailure failure)
            {
                failedFiles[failure.Path] = failure.Reason;
            }
        }
    }

    /// <summary>True once the worker has reported <paramref name="path"/> done.</summary>
    public bool IsDownOK(string path)
    {
        lock (finishedLock)
            return downloadFiles.Contains(path);
    }

    private string? FailureOf(string path)
    {
        lock (finishedLock)
            return failedFiles.GetValueOrDefault(path);
    }

    private void Show(string text)
    {
        Status = text;
        StatusChanged?.Invoke(text);
    }

    private void Fail(string reason)
    {
        Failure = FailedText + reason;
        Log.Warning(Failure);
        Status = Failure;
        if (Failed != null)
            Failed(reason);
        else
            StatusChanged?.Invoke(Failure);
    }

    /// <summary>The last "/" separated part of the path with every ".ab" removed.</summary>
    private static string DisplayName(string path) => path[(path.LastIndexOf('/') + 1)..].Replace(BundleExtension, "", StringComparison.Ordinal);

    /// <summary>Writes <paramref name="bytes"/> beside <paramref name="path"/>, then moves them over it; null on success, else why not.</summary>
    private static string? Replace(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".new";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be written: {e.Message}";
        }
    }
}
