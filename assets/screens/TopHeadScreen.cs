/*
 * Builds the top bar under one "Grid" node: the portrait with its ring and level pill on the left,
 * then three count pills at even steps. The TopHeadView on the root is given no references here,
 * so check how it reaches the nodes before renaming or moving one.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The top bar: the heroine's portrait ringed by her experience, her level under it, and the coins, diamonds and
/// rebirth coins in a row, each with the icon that flying pieces land on.</summary>
public static class TopHeadScreen
{
    public const string Name = TopHeadView.ViewName;

    private static readonly Vector2 HeadOffset = new(26, -22);
    private const float HeadSize = 190;
    /// <summary>
    /// Used as a negative inset, so the ring reaches 10 units past the portrait on each side: 190
    /// becomes 210 across.
    /// </summary>
    private const float RingOutset = 10;
    private static readonly Vector2 LevelSize = new(176, 64);
    private const float LevelDrop = -30;
    private const int LevelTextSize = 36;

    private const float FirstCountLeft = 246;
    /// <summary>
    /// Pill left edges fall at 246, 522 and 798. A step must exceed the pill width of 262, and 276
    /// leaves 14 between pills.
    /// </summary>
    private const float CountStep = 276;
    private const float CountDrop = -48;
    private static readonly Vector2 CountSize = new(262, 86);
    private const float CountIconSize = 86;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<TopHeadView>();
        var grid = ui.Node(root.Transform, "Grid");

        var headBg = ui.Node(grid.Transform, "HeadBg").Hang(Anchor.TopLeft, HeadOffset, new Vector2(HeadSize, HeadSize));
        var head = ui.Panel(headBg.Transform, "HeadIcon", "Head_Heroine").Fill();
        head.Type = ImageType.Simple;
        head.RaycastTarget = false;
        // The ring's groove is made before the experience arc, with the same rectangle, so the arc
        // draws over it.
        var back = ui.Panel(head.Transform, "RingBack", "Ring_Back").Fill(-RingOutset);
        back.Type = ImageType.Simple;
        back.RaycastTarget = false;
        var exp = ui.Panel(head.Transform, "Exp", "Ring_Exp").Fill(-RingOutset);
        exp.Type = ImageType.Filled;
        exp.FillMethod = FillMethod.Radial360;
        exp.FillOrigin = 2;
        exp.FillClockwise = true;
        // The arc starts empty; a radial fill shows the share of the circle given here, from 0 to
        // 1.
        exp.FillAmount = 0f;
        exp.RaycastTarget = false;

        // A child of the portrait's holder rather than of the portrait, and added after it, so the
        // pill lies over the ring's lower edge.
        var level = ui.Panel(headBg.Transform, "LevelBg", HudWidgets.PurplePill).At(Anchor.Bottom, new Vector2(0, LevelDrop), LevelSize);
        level.RaycastTarget = false;
        ui.Label(level.Transform, "LevelValue", "第1级", LevelTextSize).Fill(0, 4, 0, 0).SceneObject.AddComponent<LanguageText>();

        ui.CountPill(grid.Transform, "Gold", "Icon_Coin", Anchor.TopLeft, new Vector2(FirstCountLeft, CountDrop), CountSize, CountIconSize);
        ui.CountPill(grid.Transform, "Diamond", "Icon_Diamond", Anchor.TopLeft, new Vector2(FirstCountLeft + CountStep, CountDrop), CountSize, CountIconSize);
        ui.CountPill(grid.Transform, "Reincarnation", "Icon_Star", Anchor.TopLeft, new Vector2(FirstCountLeft + 2 * CountStep, CountDrop), CountSize, CountIconSize);
        return root;
    }
}
