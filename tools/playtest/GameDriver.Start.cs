using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Server;

namespace Pinebrake.Playtest;

public sealed partial class GameDriver
{
    private EmbeddedServer? server;
    private string? served;

    /// <summary>Starts the real game as the desktop does: its servers on a free loopback port, serving the packaged bundles, then
    /// the start-up (badge, content check, login screen). The login's tap starts the world.</summary>
    /// <remarks>The time service answers with this run's calendar, so a run's dates do not depend on when it runs.</remarks>
    public void StartGame()
    {
        if (server != null)
            throw new InvalidOperationException("the game has been started already");
        var bundles = Path.Combine(Host.PackagedFolder, Stockroom.PackagedFolderName);
        served = Directory.CreateTempSubdirectory("pinebrake-served-").FullName;
        ServedTree.Build(bundles, served, Application.Version);
        server = EmbeddedServer.Start(served, Host.Calendar);
        Start(runtime =>
        {
            TimeLimited.webUrl = server.TimeUrl;
            Init.Boot(runtime, server.BaseUrl);
        });
    }

    private void StopServer()
    {
        server?.Dispose();
        server = null;
        if (served != null && Directory.Exists(served))
            Directory.Delete(served, recursive: true);
        served = null;
    }
}
