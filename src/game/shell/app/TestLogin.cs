using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The test start: two buttons that open scene "Main" with the saved record or with the prepared "GMAccount" record.</summary>
[BundleType]
[Binds(LocalPath, GMPath)]
public sealed class TestLogin : BaseUIView
{
    public const string ViewName = "TestLoginUI";
    public const string LocalPath = "Panel/Local";
    public const string GMPath = "Panel/GM";

    /// <summary>The built-in text resource that holds the prepared player record.</summary>
    public const string AccountResource = "GMAccount";

    /// <summary>True when the next start of scene "Main" takes the prepared record in <see cref="account"/>.</summary>
    public static bool GMAccount;

    /// <summary>The prepared record's JSON text; the start empties it once read.</summary>
    public static string account = "";

    /// <summary>Starts with the saved record (or a new one).</summary>
    public void OnClickLocal()
    {
        GMAccount = false;
        LoadMain();
    }

    /// <summary>Starts with the prepared record.</summary>
    public void OnClickGM()
    {
        TakePreparedAccount();
        LoadMain();
    }

    /// <summary>Loads scene "Main" in place of the current scene; once it is in place, the test screen goes and the login shows,
    /// as after the content check.</summary>
    public static void LoadMain()
    {
        var load = Runtime.Current.Scenes.Load(Main.SceneName);
        load.Completed += static _ =>
        {
            UIMgr.hideUI(ViewName, destroyed: true);
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_LOGIN_VIEW);
        };
    }

    /// <summary>Sets the flag, reads the prepared record's text and lets go of what nothing uses any more.</summary>
    /// <exception cref="InvalidOperationException">The program has no such resource.</exception>
    public static void TakePreparedAccount()
    {
        GMAccount = true;
        account = Resources.Load(AccountResource)?.Text
            ?? throw new InvalidOperationException($"the program has no built-in resource {AccountResource}");
        GC.Collect();
    }
}
