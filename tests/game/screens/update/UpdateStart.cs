using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;

namespace Pinebrake.Tests.Game.Screens.Update;

/// <summary>One start of the real game on the baked bundles, against the embedded server over a served tree that the test lays out first.</summary>
internal sealed class UpdateStart : IDisposable
{
    private const double StepTimeout = 20;

    // The equipment table may still ship without rows; the start goes on past that.

    public readonly TempFolder Temp = new();
    public readonly string App;
    public readonly string Bundles;
    private EmbeddedServer? server;
    private GameDriver? driver;

    public UpdateStart(string app)
    {
        App = app;
        Bundles = Path.Combine(app, Stockroom.PackagedFolderName);
        if (!File.Exists(Path.Combine(Bundles, FileManifest.FileName)))
            FileList.Write(Bundles);
        ServedTree.Build(Bundles, Served, Application.Version);
    }

    public string Served => Temp["served"];

    public string Android => Path.Combine(Served, ServedTree.BundleRoot);

    public string ControlFile => Path.Combine(Served, ServedTree.GameResRoot, ServedTree.ControlFile);

    /// <summary>The data folder the update fills (below the persistent one).</summary>
    public string Data => Path.Combine(Temp["player"], Stockroom.DataFolderName);

    public GameDriver Driver => driver ?? throw new InvalidOperationException("not started");

    /// <summary>How often the login's tap, or the older path, started the world.</summary>
    public int WorldStarts { get; private set; }

    /// <summary>The toasts on screen, "|" separated.</summary>
    public static string Toasts => TipsMessage.msg == null ? "" : string.Join("|", TipsMessage.msg.showLabels.Select(l => l.Value));

    public static bool Shown(string view) => UIMgr.getUI(view) is { } v && v.SceneObject.Exists && v.SceneObject.ActiveInHierarchy;

    /// <summary>Fills the data folder as a first run would have, from the packaged bundles.</summary>
    public void FillDataFolder()
    {
        foreach (var file in Directory.EnumerateFiles(Bundles, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Data, Path.GetRelativePath(Bundles, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>Starts the server and the game; <paramref name="twin"/> is the settings' switch to the older update path.</summary>
    public void Boot(bool twin = false)
    {
        server = EmbeddedServer.Start(Served);
        driver = new GameDriver(dataFolder: Temp["player"], packagedFolder: App);
        GameResManagerMediator.UseTwinPath = twin;
        var at = server;
        driver.Start(runtime =>
        {
            Init.RegisterBundleTypes();
            TimeLimited.webUrl = at.TimeUrl;
            Init.Boot(runtime, at.BaseUrl);
            global::Pinebrake.Game.Main.WorldStart = () => WorldStarts++;
        });
    }

    /// <summary>Runs frames at the pace of the wall clock (the server and the worker are real) until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, string what) => Driver.RunUntilPaced(condition, StepTimeout, what);

    public void Dispose()
    {
        driver?.Dispose();
        server?.Dispose();
        Temp.Dispose();
    }
}
