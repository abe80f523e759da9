using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Receives the device UUID from the platform side of the app.</summary>
public sealed class SDKCommunication : Component
{
    /// <summary>The UUID last passed in; empty until then.</summary>
    public static string uuid = "";

    /// <summary>A handle to the platform side's object; nothing sets it here.</summary>
    public static object? _androidObj;

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    public void GetUUID(string uuid)
    {
        Log.Info("获取到的唯一ID：" + uuid);
        SDKCommunication.uuid = uuid;
    }

    public void Init() { }
}
