using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The platform side of the app, as the desktop has it: it hands the kept device id to the game's receiver and signs in locally.</summary>
public static class AndroidSide
{
    /// <summary>The object through which the platform side reaches the game.</summary>
    public const string ReceiverName = "SDKCommunication";

    /// <summary>The object that signs in to the game-centre service.</summary>
    public const string GameCenterName = "GameCenter";

    /// <summary>Makes the receiver's object and passes it the device id.</summary>
    public static SDKCommunication Start()
    {
        var receiver = new SceneObject(ReceiverName).AddComponent<SDKCommunication>();
        receiver.GetUUID(DeviceId.Get());
        return receiver;
    }

    /// <summary>Makes the persistent object that signs in to the game-centre service when it starts.</summary>
    public static GameCenterManager StartGameCenter()
    {
        var holder = new SceneObject(GameCenterName);
        holder.KeepAcrossScenes();
        return holder.AddComponent<GameCenterManager>();
    }
}
