using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The framed host: an opaque backdrop, a gold title ribbon with an icon under the top bar, a cream frame around the
/// content area that a sub-screen fills, and the close button under it.</summary>
/// <remarks>The content area is centred on the screen: a sub-screen moved in keeps its centre, and takes the area's size.</remarks>
public static class FrameScreen
{
    public const string Name = UIBackground.ViewName;
    public const string Backdrop = "Screen_Backdrop";
    /// <summary>The icon before any opening set one: the pets screen, the one sub-screen opened without an icon, shows it first.</summary>
    public const string DefaultIcon = "Icon_Paw";

    // The top bar takes the screen's top 270 units; the title sits under it, and the content area leaves the same room below.
    public const float ContentInset = 430;
    private const float TitleDrop = 286;
    private static readonly Vector2 TitleSize = new(820, 136);
    private const float IconSize = 150;
    private const int TitleTextSize = 60;
    private const float FrameOutset = 16;
    private static readonly Vector2 CloseSize = new(420, 150);
    private const float CloseLift = 150;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<UIBackground>();
        ui.Backdrop(root.Transform, "Backdrop", Backdrop);

        var frame = ui.Panel(root.Transform, "Frame").Fill(FrameOutset, ContentInset - FrameOutset, FrameOutset, ContentInset - FrameOutset);
        frame.RaycastTarget = false;

        var title = ui.Node(root.Transform, "Titlebg").Hang(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize);
        var ribbon = ui.Panel(title.Transform, "Ribbon", "Banner_Gold").Fill();
        ribbon.RaycastTarget = false;
        ui.Label(title.Transform, "Title", "", TitleTextSize).Fill(IconSize * 0.6f, 10, IconSize * 0.3f, 0);
        ui.Icon(title.Transform, "Icon", DefaultIcon, IconSize).At(Anchor.Left, new Vector2(-IconSize * 0.25f, 6), new Vector2(IconSize, IconSize));

        ui.Node(root.Transform, "Content").RectTransform.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0, -2 * ContentInset));

        var bottom = ui.Node(root.Transform, "BottomPanel");
        var bg = ui.Node(bottom.Transform, "Bg");
        var close = ui.PlainButton(bg.Transform, "CloseBtn", "关闭", ButtonColour.Red).At(Anchor.Bottom, new Vector2(0, CloseLift), CloseSize);
        close.SceneObject.AddComponent<ClickSound>();
        return root;
    }
}
