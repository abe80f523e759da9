using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The platform side of the app, as the desktop has it: it hands the kept device id to the game's receiver.</summary>
public static class AndroidSide
{
    /// <summary>The object through which the platform side reaches the game.</summary>
    public const string ReceiverName = "SDKCommunication";

    /// <summary>Makes the receiver's object and passes it the device id.</summary>
    public static SDKCommunication Start()
    {
        var receiver = new SceneObject(ReceiverName).AddComponent<SDKCommunication>();
        receiver.GetUUID(DeviceId.Get());
        return receiver;
    }
}
