/*
 * Fills the data folder from the packaged one as a coroutine that yields between files, so the
 * copy is spread over frames. The listed paths come from the packaged "files.txt", and each is
 * resolved against both folders before anything is written. A refused path is skipped with a
 * warning, while an overlap or an I/O fault goes to Fail and ends the run, leaving the data folder
 * without its list if it was already emptied.
 */
using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The first-run copy: fills an empty data folder from the packaged folder.</summary>
public sealed partial class ResourceUpdate
{
    private const string ExtractingText = "正在解包文件(不耗流量):>";
    private const string ExtractedText = "解包完成!!!";
    private const float ExtractSettleSeconds = 0.1f;

    /// <summary>Empties the data folder, copies every listed file from the packaged folder, and only then its "files.txt".</summary>
    /// <remarks>The packaged folder is only ever read: a data folder that is it, or lies inside it or around it, is refused.</remarks>
    public IEnumerator Extract()
    {
        Log.Info("启动释放协成");
        // Must come before the recursive delete below, which could otherwise remove the packaged
        // files themselves.
        if (DataFolderPath.Overlap(dataFolder, packagedFolder))
        {
            Fail($"the data folder {dataFolder} overlaps the packaged folder {packagedFolder}");
            yield break;
        }
        var listPath = Path.Combine(packagedFolder, FileManifest.FileName);
        byte[] listBytes;
        try
        {
            // Read before the data folder is emptied, so an unreadable list leaves the existing
            // data untouched.
            listBytes = File.ReadAllBytes(listPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"the packaged {FileManifest.FileName} cannot be read: {e.Message}");
            yield break;
        }
        string? emptied = null;
        try
        {
            if (Directory.Exists(dataFolder))
                Directory.Delete(dataFolder, recursive: true);
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            emptied = $"the data folder {dataFolder} cannot be emptied: {e.Message}";
        }
        if (emptied != null)
        {
            Fail(emptied);
            yield break;
        }
        yield return Wait.EndOfFrame;

        var entries = FileManifest.Parse(System.Text.Encoding.UTF8.GetString(listBytes));
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var local = DataFolderPath.Resolve(dataFolder, entry.Path);
            var packaged = DataFolderPath.Resolve(packagedFolder, entry.Path);
            if (local == null || packaged == null)
            {
                Log.Warning($"files.txt: refused path \"{entry.Path}\"");
                continue;
            }
            // Shows the bare file name: "ui/a.ab" gives "a.ab", and without a slash LastIndexOf
            // gives -1, so the whole path is kept.
            Show(ExtractingText + entry.Path[(entry.Path.LastIndexOf('/') + 1)..]);
            string? fault = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(local)!);
                // Raised before the copy, as a fraction of all entries, refused ones included:
                // with four entries and the second refused, it reports 0.25, 0.75 and 1.
                Extracted?.Invoke((i + 1) / (float)entries.Count);
                // Copying under a temporary name and then moving keeps a half-written file from
                // appearing under its final name.
                var temp = local + ".new";
                File.Copy(packaged, temp, overwrite: true);
                File.Move(temp, local, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                fault = $"{entry.Path} cannot be copied: {e.Message}";
            }
            if (fault != null)
            {
                Fail(fault);
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
        // Last: its presence tells the next start that the copy is complete.
        var failure = Replace(Path.Combine(dataFolder, FileManifest.FileName), listBytes);
        if (failure != null)
        {
            Fail(failure);
            yield break;
        }
        yield return Wait.Seconds(ExtractSettleSeconds);
        Show(ExtractedText);
    }
}
