using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The platform side of the app, as the desktop has it: it hands the kept device id to the game's receiver and signs in locally.</summary>
public static class AndroidSide
{
    /// <summary>The object through which the platform side reaches the game.</summary>
    public const string ReceiverName = "SDKCommunication";

    /// <summary>The object that signs in to the game-centre service.</summary>
    public const string GameCenterName = "GameCenter";

    /// <summary>What <see cref="GoToAppStore"/> logs on the desktop.</summary>
    public const string NoStoreMessage = "there is no app store on this platform; the store page is not opened";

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

    /// <summary>Asks for the game's store page. The desktop build is not sold through a store, so this only says so.</summary>
    public static void GoToAppStore() => Log.Info(NoStoreMessage);
}
