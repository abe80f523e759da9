using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Battle.Effects;

/// <summary>A runtime whose packaged folder holds the baked framework settings (or none), with the camera rig made as start-up makes it.</summary>
/// <remarks>The rig's state is static: use it only inside a fresh load context.</remarks>
internal sealed class RigWorld : IDisposable
{
    public readonly string Folder = Directory.CreateTempSubdirectory("pinebrake-rig-").FullName;
    public readonly SteppedHost Host;
    public readonly Runtime Runtime;
    public readonly List<string> Errors = new();
    public readonly CameraController Rig;
    public readonly FixedStepLog Steps;
    private readonly Action<LogKind, string, string> onLog;

    public RigWorld(bool withSettings = true, string? settingsText = null)
    {
        var packaged = Path.Combine(Folder, "packaged");
        var resources = Path.Combine(packaged, Resources.FolderName);
        Directory.CreateDirectory(resources);
        if (settingsText != null)
            File.WriteAllText(Path.Combine(resources, FrameworkSettings.FileName), settingsText);
        else if (withSettings)
            File.WriteAllBytes(Path.Combine(resources, FrameworkSettings.FileName), FrameworkSettings.Bytes());
        Host = new PackagedHost(Path.Combine(Folder, "data"), packaged);
        Runtime = new Runtime(Host);
        onLog = (kind, text, _) =>
        {
            if (kind is LogKind.Error or LogKind.Exception)
                Errors.Add(text);
        };
        Log.Logged += onLog;
        var holder = new SceneObject(nameof(CameraController));
        Rig = holder.AddComponent<CameraController>();
        Steps = new SceneObject("steps").AddComponent<FixedStepLog>();
    }

    public static Vector3 CameraLocal => CameraController.camera!.Transform.LocalPosition;

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Frame(double seconds = 1.0 / 30)
    {
        Host.Advance(seconds);
        Runtime.Step();
    }

    public void Frames(int count, double seconds = 1.0 / 30)
    {
        for (int i = 0; i < count; i++)
            Frame(seconds);
    }

    public void Dispose()
    {
        Log.Logged -= onLog;
        Directory.Delete(Folder, true);
    }

    private sealed class PackagedHost(string data, string packaged) : SteppedHost(data)
    {
        public override string PackagedFolder => packaged;
    }
}

/// <summary>Notes, after the rig's fixed step, where the camera sits and what is left of the shake.</summary>
internal sealed class FixedStepLog : Component
{
    public readonly List<(Vector3 Local, float Budget)> Entries = new();

    protected internal override void OnFixedFrame() =>
        Entries.Add((CameraController.camera!.Transform.LocalPosition, CameraController.shakeTime));
}
