using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The screen over a world while it loads: a title over the world's picture, a loading tip, the bar and its percentage;
/// the very first load shows a line of its own in place of the title and picture. Its screen-view form has the same layout.</summary>
public static class LoadingScreen
{
    public const string Name = "LoadingUI";
    public const string ViewName = "LoadingView";
    public const string MeadowPicture = "LoadingPic01";

    private static readonly Vector2 PictureSize = new(840, 520);
    private const float PictureLift = 160;
    private static readonly Vector2 TitleSize = new(840, 100);
    private const float TitleLift = 480;
    private static readonly Vector2 FirstLoadSize = new(900, 100);
    private const float FirstLoadLift = 200;
    private static readonly Vector2 TipSize = new(920, 140);
    private const float TipLift = 560;
    private const float BarLift = 420;
    private static readonly Vector2 PercentSize = new(300, 80);
    private const float PercentLift = 340;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<LoadingUI>();
        return Lay(ui, root);
    }

    /// <summary>The same screen as a screen view.</summary>
    public static SceneObject BuildView(UiKit ui)
    {
        var root = ui.Screen(ViewName);
        root.AddComponent<LoadingView>();
        return Lay(ui, root);
    }

    private static SceneObject Lay(UiKit ui, SceneObject root)
    {
        LoadingBackdrop.Lay(ui, root);

        var group = ui.Node(root.Transform, LoadingPaths.Group);
        ui.Picture(group.Transform, "LoadingPic", MeadowPicture).At(Anchor.Centre, new Vector2(0, PictureLift), PictureSize);
        var title = ui.Label(group.Transform, "Title", "冒险即将开始", UiStyle.TitleSize).At(Anchor.Centre, new Vector2(0, TitleLift), TitleSize);
        title.SceneObject.AddComponent<LanguageText>();

        var first = ui.Label(root.Transform, LoadingPaths.FirstLoad, "首次加载，请稍候", UiStyle.TitleSize).At(Anchor.Centre, new Vector2(0, FirstLoadLift), FirstLoadSize);
        first.SceneObject.SetActive(false);

        var tip = ui.Label(root.Transform, LoadingPaths.Tip, "", UiStyle.LabelSize).At(Anchor.Bottom, new Vector2(0, TipLift), TipSize);
        tip.SceneObject.AddComponent<LanguageText>();
        tip.HorizontalOverflow = HorizontalWrapMode.Wrap;

        LoadingBackdrop.Bar(ui, root, LoadingPaths.Bar, BarLift);
        ui.Label(root.Transform, LoadingPaths.Percent, "0%").At(Anchor.Bottom, new Vector2(0, PercentLift), PercentSize);
        return root;
    }
}
