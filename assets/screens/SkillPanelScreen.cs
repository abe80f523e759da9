using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The skill selection screen, shown in the frame's content area: a line that says how to use it, a scroll list of one
/// row per slot group (its two kinds as round skill buttons) and the variant row that opens under a group, and the button that
/// opens the skill window. The frame gives it its cream panel, title and close button; with the variant row open, every row
/// still fits the list.</summary>
public static class SkillPanelScreen
{
    public const string Name = SkillPanelView.ViewName;
    public const string Bundle = "ui/skillpanelview.ab";

    public const string Hint = "点击技能查看它的符文，已解锁的符文点击即可装备";

    private const float SideRoom = 16;
    private const float Inset = 16;
    private const float HintHeight = 64;
    private const int HintSize = 32;
    private const float WindowButtonRoom = 150;
    private static readonly Vector2 WindowButtonSize = new(400, 120);
    private const float RowSpacing = 12;

    private const float GroupHeight = 224;
    private static readonly Vector2 GroupNameSize = new(170, 52);
    private const float GroupNameDrop = 6;
    private const float GroupNameTextHeight = 64;
    private static readonly Vector2 KindSize = new(430, 160);
    private const float KindButtonSize = 140;
    private const float KindSpacing = 40;
    private const float GridDrop = 60;

    private const float DescHeight = 400;
    private static readonly Vector2 DescTextSize = new(840, 100);
    private const float DescTextDrop = 10;
    private static readonly Vector2 VariantSize = new(216, 270);
    private const float VariantButtonSize = 130;
    private const float VariantSpacing = 6;
    private const float VariantGridDrop = 112;
    private const int VariantCount = 4;

    private const float IconShare = 0.66f;
    private const float SelectOutset = 12;
    private const float LockIconShare = 0.42f;
    private const int LockTextSize = 32;
    private const int KindNameSize = 42;
    private const int VariantNameSize = 34;
    private const int DescFontSize = 34;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<SkillPanelView>();
        var panel = ui.Node(root.Transform, "ContentBg");
        panel.RectTransform.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * SideRoom, 0));
        var content = ui.Node(panel.Transform, "Content");

        var hint = ui.Label(content.Transform, "Hint", Hint, HintSize, UiStyle.Ink, outline: false);
        hint.SceneObject.RectTransform.SetLayout(new Vector2(0, 1), Vector2.One, new Vector2(0, -Inset - HintHeight / 2), new Vector2(-2 * Inset, HintHeight));
        hint.HorizontalOverflow = HorizontalWrapMode.Wrap;

        GroupRow(ui, content.Transform).SetActive(false);

        var well = ui.Panel(content.Transform, "Scroll View", UiStyle.CellSprite)
            .Fill(0, WindowButtonRoom, 0, Inset + HintHeight + Inset / 2);
        var scroll = well.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = ui.Node(well.Transform, "Viewport");
        viewport.AddComponent<RectMask>();
        viewport.RectTransform.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * Inset / 2, -2 * Inset / 2));
        var column = ui.Column(viewport.Transform, "Content", RowSpacing);
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.Padding = new Padding(12, 12, 12, 12);
        var rect = column.SceneObject.RectTransform;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SetLayout(new Vector2(0, 1), Vector2.One, Vector2.Zero, new Vector2(0, GroupHeight));
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rect;
        DescRow(ui, column.Transform).SetActive(false);

        var open = ui.PlainButton(panel.Transform, "WindowBtn", "符文详情", ButtonColour.Purple);
        open.SceneObject.GetComponent<Image>()!.At(Anchor.Bottom, new Vector2(0, (WindowButtonRoom - WindowButtonSize.Y) / 2), WindowButtonSize);
        open.SceneObject.AddComponent<ClickSound>();
        return root;
    }

    // A group row: its name on a purple pill and its two kinds side by side.
    private static SceneObject GroupRow(UiKit ui, Transform parent)
    {
        var row = ui.Panel(parent, "Item", UiStyle.CellSprite);
        row.RaycastTarget = false;
        row.SceneObject.RectTransform.SizeDelta = new Vector2(0, GroupHeight);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = GroupHeight;
        // The kinds sit below the name's pill, so that a kind's selection ring stays clear of it; the pill is drawn last.
        var grid = ui.Row(row.Transform, "Grid", KindSpacing).Fill(0, 0, 0, GridDrop);
        for (int i = 0; i < 2; i++)
            KindCell(ui, grid.Transform, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var pill = ui.Panel(row.Transform, "NameBg", HudWidgets.PurplePill).At(Anchor.TopLeft, new Vector2(Inset, -GroupNameDrop), GroupNameSize);
        pill.RaycastTarget = false;
        // The label's line is taller than the pill; it is centred on it.
        float textDrop = GroupNameDrop - (GroupNameTextHeight - GroupNameSize.Y) / 2;
        var name = ui.Label(row.Transform, "Name", "1技能", UiStyle.LabelSize)
            .At(Anchor.TopLeft, new Vector2(Inset, -textDrop), new Vector2(GroupNameSize.X, GroupNameTextHeight));
        name.Alignment = TextAnchor.MiddleCenter;
        return row.SceneObject;
    }

    // A kind cell: its round button on the left with icon, lock and mark, and the kind's name beside it.
    private static void KindCell(UiKit ui, Transform parent, string name)
    {
        var cell = SkillWindowScreen.Sized(ui.Node(parent, name), KindSize);
        SkillButton(ui, cell.Transform, KindButtonSize).At(Anchor.Left, Vector2.Zero, new Vector2(KindButtonSize));
        var kind = ui.Label(cell.Transform, "Name01", "", KindNameSize, UiStyle.Ink, outline: false)
            .At(Anchor.Left, new Vector2(KindButtonSize + 16, 0), new Vector2(KindSize.X - KindButtonSize - 16, KindSize.Y));
        kind.Alignment = TextAnchor.MiddleLeft;
        kind.HorizontalOverflow = HorizontalWrapMode.Wrap;
        kind.SceneObject.AddComponent<LanguageText>();
        var variant = ui.Label(cell.Transform, "Name02", "", UiStyle.SmallestText, UiStyle.Ink, outline: false)
            .At(Anchor.BottomLeft, new Vector2(KindButtonSize + 16, 0), new Vector2(KindSize.X - KindButtonSize - 16, 56));
        variant.SceneObject.AddComponent<LanguageText>();
    }

    // The variant row: the kind's description over its four variants.
    private static SceneObject DescRow(UiKit ui, Transform parent)
    {
        var row = ui.Panel(parent, "DescItem", "Frame_Panel");
        row.RaycastTarget = false;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = DescHeight;
        var desc = ui.Label(row.Transform, "Desc", "", DescFontSize, UiStyle.Ink, outline: false)
            .At(Anchor.Top, new Vector2(0, -DescTextDrop), DescTextSize);
        desc.HorizontalOverflow = HorizontalWrapMode.Wrap;
        desc.SceneObject.AddComponent<LanguageText>();
        var grid = ui.Row(row.Transform, "Grid", VariantSpacing).Fill(0, 0, 0, VariantGridDrop);
        for (int i = 1; i <= VariantCount; i++)
        {
            var cell = SkillWindowScreen.Sized(ui.Node(grid.Transform, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), VariantSize);
            SkillButton(ui, cell.Transform, VariantButtonSize).At(Anchor.Top, new Vector2(0, -8), new Vector2(VariantButtonSize));
            var label = ui.Label(cell.Transform, "Name02", "", VariantNameSize, UiStyle.Ink, outline: false)
                .At(Anchor.Bottom, new Vector2(0, 20), new Vector2(VariantSize.X, 104));
            label.HorizontalOverflow = HorizontalWrapMode.Wrap;
            label.SceneObject.AddComponent<LanguageText>();
        }
        return row.SceneObject;
    }

    // A round skill button "Bg" with its icon, the lock shade with its level, and the gold selection ring.
    private static Image SkillButton(UiKit ui, Transform parent, float size)
    {
        var face = ui.Panel(parent, "Bg", HudWidgets.Round(ButtonColour.Blue));
        face.Type = ImageType.Simple;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColourTint;
        face.SceneObject.AddComponent<ClickSound>();
        ui.Icon(face.Transform, "Icon", "SkillIcon501", size * IconShare).At(Anchor.Centre, Vector2.Zero, new Vector2(size * IconShare));
        var shade = ui.Picture(face.Transform, "Lock", "Skill_Shade").Fill();
        ui.Icon(shade.Transform, "LockIcon", "Skill_Lock", size * LockIconShare).At(Anchor.Centre, new Vector2(0, size * 0.12f), new Vector2(size * LockIconShare));
        var level = ui.Label(shade.Transform, "level", "", LockTextSize).At(Anchor.Bottom, new Vector2(0, size * 0.1f), new Vector2(size + 40, 56));
        level.SceneObject.AddComponent<LanguageText>();
        var select = ui.Picture(face.Transform, "select", "Skill_Select").Fill(-SelectOutset);
        select.SceneObject.SetActive(false);
        return face;
    }
}
