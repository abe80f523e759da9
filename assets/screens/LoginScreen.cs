/*
 * Builds the login screen with the backdrop picture itself as the start button, so no separate
 * button is laid out. Build adds the LoginView to the root, lays the picture first, then the title
 * and hint over it, and last an inactive panel with the account field. The field's labels are made
 * before the input is pointed at them.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The login screen: the heroine in her meadow under the game's title; a tap anywhere on the picture starts the game.
/// The account field is kept, folded away, for a sign-in that asks for one.</summary>
public static class LoginScreen
{
    public const string Name = "LoginUI";
    public const string Backdrop = "Login_Backdrop";
    public const string TitleLogo = "Title_Songling";

    private static readonly Vector2 TitleSize = new(920, 400);
    private const float TitleDrop = 150;
    private static readonly Vector2 HintSize = new(760, 96);
    private const float HintLift = 150;
    private static readonly Vector2 AccountSize = new(640, 100);
    private const float AccountLift = 300;
    private const float AccountInset = 28;
    private const int AccountLimit = 32;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<LoginView>();
        // The name comes from LoginView, so the view and this layout agree on where the button is.
        var picture = ui.Backdrop(root.Transform, LoginView.LoginButtonPath, Backdrop);
        var tap = picture.SceneObject.AddComponent<Button>();
        tap.TargetGraphic = picture;
        // No transition, since a tint would flash the whole screen at each tap.
        tap.Transition = SelectableTransition.None;

        ui.Picture(root.Transform, "Title", TitleLogo).At(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize);
        var hint = ui.Panel(root.Transform, "Hint", "Toast_Pill").At(Anchor.Bottom, new Vector2(0, HintLift), HintSize);
        // Lets a tap on the pill through to the backdrop's button.
        hint.RaycastTarget = false;
        ui.Label(hint.Transform, "Text", "点击屏幕开始游戏", UiStyle.LabelSize).Fill();

        var panel = ui.Node(root.Transform, "Panel");
        // Spans 300 to 400 above the bottom edge, clear of the hint, which ends at 246.
        var field = ui.Panel(panel.Transform, "accountInput", UiStyle.PillSprite).At(Anchor.Bottom, new Vector2(0, AccountLift), AccountSize);
        var input = field.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        input.CharacterLimit = AccountLimit;
        var placeholder = ui.Label(field.Transform, "Placeholder", "请输入账号", UiStyle.SmallestText).Fill(AccountInset, 0, AccountInset, 0);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        // Same insets and alignment as the prompt, so typed text begins where the prompt stood.
        var typed = ui.Label(field.Transform, "Text", "", UiStyle.SmallestText).Fill(AccountInset, 0, AccountInset, 0);
        typed.Alignment = TextAnchor.MiddleLeft;
        input.TextComponent = typed;
        input.Placeholder = placeholder;
        panel.SetActive(false);
        return root;
    }
}
