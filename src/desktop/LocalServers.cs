using Pinebrake.Engine;
using Pinebrake.Server;

namespace Pinebrake.Desktop;

/// <summary>The resource and time addresses of this run: from the settings, or served by the embedded server on a free loopback port.</summary>
/// <remarks>
/// The embedded server serves a tree laid out from the packaged bundles in a scratch folder (never beside the program), so the
/// update runs against the same bytes the program ships with; the folder goes when the run ends.
/// </remarks>
internal sealed class LocalServers : IDisposable
{
    private readonly EmbeddedServer? server;
    private readonly string? scratch;

    private LocalServers(string resourceUrl, string timeUrl, EmbeddedServer? server, string? scratch)
    {
        ResourceUrl = resourceUrl;
        TimeUrl = timeUrl;
        this.server = server;
        this.scratch = scratch;
    }

    public string ResourceUrl { get; }

    public string TimeUrl { get; }

    /// <summary>Starts the embedded server when the settings leave an address unset.</summary>
    /// <exception cref="StartupException">The packaged bundles cannot be read, or no loopback port can be had.</exception>
    public static LocalServers Start(DesktopSettings settings, string packagedBundles)
    {
        if (settings.ResourceUrl != null && settings.TimeUrl != null)
            return new LocalServers(settings.ResourceUrl, settings.TimeUrl, null, null);
        var scratch = Directory.CreateTempSubdirectory("pinebrake-served-").FullName;
        try
        {
            ServedTree.Build(packagedBundles, scratch, Application.Version);
            var server = EmbeddedServer.Start(scratch);
            Log.Info($"embedded file server at {server.BaseUrl}, serving {scratch}");
            return new LocalServers(settings.ResourceUrl ?? server.BaseUrl, settings.TimeUrl ?? server.TimeUrl, server, scratch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Directory.Delete(scratch, recursive: true);
            throw new StartupException($"the embedded file server cannot start: {e.Message}");
        }
    }

    public void Dispose()
    {
        server?.Dispose();
        if (scratch != null && Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }
}
