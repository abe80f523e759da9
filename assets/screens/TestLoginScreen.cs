/*
 * Builds the test login screen as a backdrop, a centred panel and two buttons whose clicks go
 * straight to methods of the TestLogin component on the root. That component is added before the
 * buttons because they bind to it.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The test start's screen: the login's meadow behind a cream panel with two buttons, one for the saved record and one
/// for the prepared test record.</summary>
public static class TestLoginScreen
{
    public const string Name = TestLogin.ViewName;

    private static readonly Vector2 PanelSize = new(860, 760);
    private const float TitleDrop = 70;
    private static readonly Vector2 TitleSize = new(760, 100);
    private static readonly Vector2 ButtonSize = new(620, 170);
    /// <summary>
    /// Offsets from the panel's centre: the upper button sits at 70 and the lower at 70 - 220 =
    /// -150. The buttons are 170 high, so 50 units stay free between them.
    /// </summary>
    private const float LocalLift = 70, GMDrop = 220;
    private static readonly Vector2 NoteSize = new(760, 60);
    private const float NoteLift = 50;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<TestLogin>();
        ui.Backdrop(root.Transform, "BG", LoginScreen.Backdrop);
        var panel = ui.Panel(root.Transform, "Panel").At(Anchor.Centre, Vector2.Zero, PanelSize);
        ui.Label(panel.Transform, "Title", "测试登录", UiStyle.TitleSize, UiStyle.Ink, outline: false).At(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize);
        // Bound by method name through nameof, so renaming a handler without changing this call
        // fails to compile.
        ui.Button(panel.Transform, "Local", "本地存档", view, nameof(TestLogin.OnClickLocal), ButtonColour.Green)
            .At(Anchor.Centre, new Vector2(0, LocalLift), ButtonSize);
        ui.Button(panel.Transform, "GM", "测试账号", view, nameof(TestLogin.OnClickGM), ButtonColour.Blue)
            .At(Anchor.Centre, new Vector2(0, LocalLift - GMDrop), ButtonSize);
        ui.Label(panel.Transform, "Note", "测试账号：载入准备好的中期存档", UiStyle.SmallestText, UiStyle.Ink, outline: false)
            .At(Anchor.Bottom, new Vector2(0, NoteLift), NoteSize);
        return root;
    }
}
