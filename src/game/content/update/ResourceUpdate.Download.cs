using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The update proper: the server's manifest, then every missing or changed file, one at a time.</summary>
public sealed partial class ResourceUpdate
{
    /// <summary>Year, minute, day, 12-hour clock hour, minute, second: only makes each address unique.</summary>
    private const string StampPattern = "yyyymmddhhmmss";

    /// <summary>The server's manifest below the root, asked with the stamp.</summary>
    private const string ManifestQuery = "files.txt?v=";

    /// <summary>True once the server's manifest has been received.</summary>
    public bool ListFetched { get; private set; }

    /// <summary>The address of the server's manifest, as it is asked for.</summary>
    public event Action<string>? ManifestRequested;

    /// <summary>Downloads what differs from the server's "files.txt", then writes that list as the local one.</summary>
    public IEnumerator Update()
    {
        var refused = ResourceAddress.CheckBase(resourceBase);
        if (refused != null)
        {
            Fail(refused);
            yield break;
        }
        var stamp = clock.GetLocalNow().ToString(StampPattern, CultureInfo.InvariantCulture);
        var root = ResourceAddress.Of(resourceBase, ResourceAddress.BundleRoot);
        var manifestAddress = root + ManifestQuery + stamp;
        ManifestRequested?.Invoke(manifestAddress);
        var listRequest = WebRequest.Get(manifestAddress).Send();
        yield return listRequest;
        if (!listRequest.Succeeded)
        {
            Fail(listRequest.Error ?? "no reply");
            yield break;
        }
        ListFetched = true;
        foreach (var entry in FileManifest.Parse(listRequest.Text))
        {
            var local = DataFolderPath.Resolve(dataFolder, entry.Path);
            if (local == null)
            {
                Log.Warning($"files.txt: refused path \"{entry.Path}\"");
                continue;
            }
            string? fault = null;
            bool current = false;
            try
            {
                current = File.Exists(local) && FileHash.Md5(local) == entry.Md5;
            }
            catch (IOException e)
            {
                fault = e.Message;
            }
            if (fault != null)
            {
                Fail(fault);
                yield break;
            }
            if (current)
                continue;

            Show(DownloadingText + DisplayName(entry.Path));
            BeginDownload(root + entry.Path + "?v=" + stamp, local, entry.Md5);
            while (!IsDownOK(local) && (fault = FailureOf(local)) == null)
                yield return Wait.EndOfFrame;
            if (fault != null)
            {
                Fail(fault);
                yield break;
            }
            downloaded.Add(local);
        }

        var failure = Replace(Path.Combine(dataFolder, FileManifest.FileName), listRequest.Bytes);
        if (failure != null)
        {
            Fail(failure);
            yield break;
        }
        yield return Wait.EndOfFrame;
        Finished = true;
    }

    /// <summary>Queues the download of <paramref name="url"/> into <paramref name="path"/>, to be checked against <paramref name="md5"/> when one is given.</summary>
    public void BeginDownload(string url, string path, string? md5 = null)
    {
        // A path listed twice is waited for again.
        lock (finishedLock)
        {
            downloadFiles.Remove(path);
            failedFiles.Remove(path);
        }
        var ev = new ThreadEvent { Key = ThreadManager.DownloadKey };
        ev.evParams.Add(url);
        ev.evParams.Add(path);
        if (md5 != null)
            ev.evParams.Add(md5);
        worker.AddEvent(ev, OnThreadCompleted);
    }
}
