using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The content check's screen: the game's title over the loading meadow, a bar from 0 to 100, its percentage or
/// speed beside it, and the status line under it.</summary>
public static class UpdateScreen
{
    public const string Name = GameResManagerView.ViewName;
    public const string TwinName = AbLoadingUI.TemplateName;
    public const string SliderPath = "Slider";
    public const string SliderTextPath = "SliderTxt";
    public const string StatusPath = "LoadTxt";

    private static readonly Vector2 TitleSize = new(920, 400);
    private const float TitleDrop = 260;
    private const float BarLift = 560;
    private static readonly Vector2 BarTextSize = new(860, 80);
    private const float BarTextLift = 640;
    private static readonly Vector2 StatusSize = new(960, 70);
    private const float StatusLift = 440;
    private static readonly Vector2 StatusBackSize = new(900, 84);

    public static SceneObject Build(UiKit ui)
    {
        var root = Layout(ui, Name);
        root.AddComponent<GameResManagerView>();
        return root;
    }

    /// <summary>The older update screen: the same look, driven by the messages of the older update.</summary>
    public static SceneObject BuildTwin(UiKit ui)
    {
        var root = Layout(ui, TwinName);
        root.AddComponent<AbLoadingUI>();
        return root;
    }

    private static SceneObject Layout(UiKit ui, string name)
    {
        var root = ui.Screen(name);
        LoadingBackdrop.Lay(ui, root);
        ui.Picture(root.Transform, "Title", LoginScreen.TitleLogo).At(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize);
        LoadingBackdrop.Bar(ui, root, SliderPath, BarLift);
        ui.Label(root.Transform, SliderTextPath, "0%").At(Anchor.Bottom, new Vector2(0, BarTextLift), BarTextSize);
        // The status line sits on a dark pill so that it reads over the hills behind it.
        ui.Panel(root.Transform, "StatusBack", "Toast_Pill").At(Anchor.Bottom, new Vector2(0, StatusLift), StatusBackSize);
        ui.Label(root.Transform, StatusPath, "正在检查资源...", UiStyle.SmallestText + 4).At(Anchor.Bottom, new Vector2(0, StatusLift), StatusSize);
        return root;
    }
}
