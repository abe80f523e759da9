namespace Pinebrake.Desktop;

/// <summary>The persistent data folder, held by one game at a time through a lock file.</summary>
internal sealed class DataFolder : IDisposable
{
    public const string AppName = "Pinebrake";
    public const string LockFileName = "pinebrake.lock";

    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>The per-user data folder: XDG data home, AppData or Application Support, then "Pinebrake".</summary>
    public static string DefaultPath()
    {
        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, AppName);
    }

    /// <summary>Makes the folder if needed and takes its lock.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another game holds it.</exception>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"the data folder {full} cannot be made: {e.Message}");
        }
        var lockPath = System.IO.Path.Combine(full, LockFileName);
        bool existed = File.Exists(lockPath);
        FileStream stream;
        try
        {
            // FileShare.None takes an exclusive lock that a second game cannot get, and the lock goes with the process.
            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException($"the data folder {full} is not writable: {e.Message}");
        }
        catch (IOException e) when (existed)
        {
            throw new DataFolderException($"another Pinebrake is already running on the data folder {full}; close it first ({e.Message})");
        }
        catch (IOException e)
        {
            throw new DataFolderException($"the data folder {full} is not writable: {e.Message}");
        }
        try
        {
            // The lock file may have been left writable in a folder that no longer is.
            using var probe = new FileStream(System.IO.Path.Combine(full, ".write-check"), FileMode.Create, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            throw new DataFolderException($"the data folder {full} is not writable: {e.Message}");
        }
        return new DataFolder(full, stream);
    }

    public void Dispose() => lockFile.Dispose();
}
