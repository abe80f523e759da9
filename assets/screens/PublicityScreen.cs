/*
 * Builds the launch notice on top of the shared NoticeDialog frame: Build passes in the view type,
 * the measurements and a callback that adds the ribbon to the panel, then sets the line spacing on
 * the notes it gets back and hangs the closing button from the panel's bottom edge.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The launch notice: its lines scrolling under a gold ribbon, and the button that closes it, while the game stands
/// still behind it.</summary>
public static class PublicityScreen
{
    public const string Name = PublicityView.ViewName;
    public const string RibbonSprite = "Banner_Gold";

    private static readonly NoticeDialog.Frame Frame = new(new Vector2(880, 1160), NotesTop: 170, NotesBottom: 230, NotesSide: 50, NotesPadding: 24);
    private static readonly Vector2 RibbonSize = new(720, 170);
    private const float RibbonRise = 60;
    private const int RibbonTextSize = 60;
    private const float LineSpacing = 1.25f;
    private static readonly Vector2 ButtonSize = new(420, 140);
    private const float ButtonLift = 50;

    public static SceneObject Build(UiKit ui)
    {
        var (root, panel, notes) = NoticeDialog.Build<PublicityView>(ui, Name, Frame, top => Ribbon(ui, top));
        notes.LineSpacing = LineSpacing;
        ui.PlainButton(panel.Transform, "downBtn", "知道了", ButtonColour.Green).At(Anchor.Bottom, new Vector2(0, ButtonLift), ButtonSize);
        return root;
    }

    private static void Ribbon(UiKit ui, Transform panel)
    {
        // The offset is upward from the panel's top edge, so the ribbon stands 60 higher than one
        // flush with it.
        var ribbon = ui.Panel(panel, "Title", RibbonSprite).At(Anchor.Top, new Vector2(0, RibbonRise), RibbonSize);
        // Decoration only: a touch on the ribbon goes through to what lies under it.
        ribbon.RaycastTarget = false;
        ui.Label(ribbon.Transform, "Label", "公告", RibbonTextSize).Fill(0, 16, 0, 0);
    }
}
