/*
 * Builds the new-version dialog on NoticeDialog's shared frame, adding a title through the heading
 * callback and two buttons on the panel it gets back. The notes start empty, and the path
 * constants give the places of the notes and the buttons under the root.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The dialog that offers a newer version: a title over the scrolling notes, and the download and skip buttons.</summary>
public static class NewVersionDialog
{
    public const string Name = "NewVersionUpdateView";
    public const string ContentPath = NoticeDialog.PanelPath + "/" + NoticeDialog.NotesPath;
    /// <summary>
    /// The last part repeats the name given in Build, so the two must change together.
    /// </summary>
    public const string DownloadPath = NoticeDialog.PanelPath + "/downBtn";
    public const string SkipPath = NoticeDialog.PanelPath + "/noUpdateBtn";

    private static readonly NoticeDialog.Frame Frame = new(new Vector2(900, 1000), NotesTop: 170, NotesBottom: 250, NotesSide: 60, NotesPadding: 20);
    private const float TitleDrop = 60;
    private static readonly Vector2 TitleSize = new(800, 100);
    private static readonly Vector2 ButtonSize = new(360, 140);
    /// <summary>
    /// Centres 200 to either side leave 40 units between buttons of 360; their tops, at 200, stay
    /// 50 under the notes' cell.
    /// </summary>
    private const float ButtonSpread = 200, ButtonLift = 60;

    public static SceneObject Build(UiKit ui)
    {
        var (root, panel, _) = NoticeDialog.Build<NewVersionUpdateView>(ui, Name, Frame,
            top => ui.Label(top, "Title", "发现新版本", UiStyle.TitleSize).At(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize));
        ui.PlainButton(panel.Transform, "downBtn", "立即更新", ButtonColour.Green).At(Anchor.Bottom, new Vector2(ButtonSpread, ButtonLift), ButtonSize);
        ui.PlainButton(panel.Transform, "noUpdateBtn", "暂不更新", ButtonColour.Orange).At(Anchor.Bottom, new Vector2(-ButtonSpread, ButtonLift), ButtonSize);
        return root;
    }
}
