namespace Pinebrake.Engine;

/// <summary>A bundle that cannot be read, or holds something it may not; the message names the bundle's file.</summary>
public sealed class BundleException : Exception
{
    public BundleException(string file, string message, Exception? inner = null)
        : base($"bundle {file}: {message}", inner) => File = file;

    /// <summary>The bundle's file.</summary>
    public string File { get; }
}
