using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The login screen: a full-screen backdrop that takes the tap, and an account field that nothing reads.</summary>
[BundleType]
[Binds(LoginButtonPath, AccountInputPath)]
public sealed class LoginView : BaseUIView
{
    public const string ViewName = "LoginUI";
    public const string LoginButtonPath = "BG";
    public const string AccountInputPath = "Panel/accountInput";

    public InputField? accountInput;
    public Button? loginBtn;

    protected override void OnCreated()
    {
        accountInput = Find<InputField>(AccountInputPath);
        loginBtn = Find<Button>(LoginButtonPath);
    }
}
