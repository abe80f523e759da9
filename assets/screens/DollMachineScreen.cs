using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The doll machine: a pink cabinet whose glass box holds the dolls on a yellow floor, a crane with two claws on a
/// rail under a red curtain, the counters above it, and the move, catch, refresh and switch buttons below; and the four doll
/// templates, one for each worth.</summary>
/// <remarks>
/// The box is a 2D world of its own: <c>cellContainer</c> is scaled so that one of its units is one world unit (a hundred
/// canvas units), and its walls and floor are static colliders in those units. The crane moves in canvas units of its rail,
/// which is as wide as the crane's travel, so that the grip point reaches the walls and, at the lowest point of the crane,
/// the smallest doll lying on the floor.
/// </remarks>
public static class DollMachineScreen
{
    public const string Name = DollMachineView.ViewName;
    public const string Bundle = "ui/dollmachineview.ab";
    public const string Atlas = "DollCraneAtlas";
    public const int DollLayer = 11;

    // The cabinet's glass box, hung from the screen's centre; everything inside is placed from the box's centre.
    private static readonly Vector2 BoxCentre = new(0, 250);
    private static readonly Vector2 BoxSize = new(980, 1100);
    private static readonly Vector2 CabinetSize = new(1060, 1300);
    private const float CabinetLift = 40;
    private const float PostWidth = 40;

    // The 2D world of the box, in its own units: the floor's top, the walls' inner faces, their height and thickness.
    private const float ContainerY = -230;
    private const float ContainerScale = 100;
    private const float FloorTop = -2.5f;
    private const float WallInner = 4.5f;
    private const float WallHeight = 12;
    private const float Thickness = 1;
    private const float FloorHeight = 70;

    // The rail is the crane's travel: the crane's anchored x runs from 60 to 980 of its 1040, centred at 520.
    private const float RailDrop = 160;
    private static readonly Vector2 RailSize = new(1040, 40);
    private const float CraneRestX = 520;
    private static readonly Vector2 CraneSize = new(160, 110);
    private const float RopeLength = 900;
    private const float RopeWidth = 24;
    private const float CheckDrop = 190;
    private const float ClawSpread = 40;
    private const float ClawDrop = 90;
    private static readonly Vector2 ClawSize = new(70, 150);
    // The claw's hinge in its picture, from the picture's top left, and its arm as a thin outline from the hinge.
    private static readonly Vector2 ClawHinge = new(12, 10);
    private static readonly Vector2[] ClawArm = [new(-7, 4), new(8, -2), new(50, -76), new(31, -133), new(20, -128), new(36, -78)];

    private static readonly Vector2 CurtainOpen = DollMachineMediator.CurtainOpen;

    private const float TopDrop = 40;
    private static readonly Vector2 BannerSize = new(560, 150);
    private const float CloseSize = 130;
    private const float CountersY = -470;
    private static readonly Vector2 CounterSize = new(320, 90);
    private const float CounterStep = 340;
    private const float CounterIcon = 90;

    private const float ControlsY = -700;
    private const float ArrowSize = 200;
    private const float ArrowX = 380;
    private static readonly Vector2 CatchSize = new(400, 190);
    private static readonly Vector2 CoolDownSize = new(300, 70);
    private const float SecondRowY = -940;
    private static readonly Vector2 RefreshSize = new(300, 130);
    private static readonly Vector2 SwitchSize = new(300, 130);
    private static readonly Vector2 WaitSize = new(220, 64);
    private const int SmallLabel = 36;

    private static readonly Colour BoxBack = Colour.Hex("#E9E1FF");
    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);

    /// <summary>A doll's size in the box's units per canvas unit of its backing; its collider's half size as a share of the
    /// backing, a little inside the picture, which is drawn at 0.8 of the backing.</summary>
    private const float DollScale = 0.008f;
    private const float ShapeShare = 0.37f;
    private const float DollFriction = 0.6f;
    private const float DollBounce = 0.15f;
    private const float DollAngularDamping = 0.6f;

    private static readonly Vector2[] WorthSizes = [new(135.24f, 133.14f), new(182.6f, 180.9f), new(229.01f, 227.4f), new(272.2f, 270.8f)];

    /// <summary>The doll each template shows as baked; the table's picture replaces it when a doll is made.</summary>
    private static readonly string[] TemplatePictures = ["Doll_Chick1", "Doll_Cat1", "Doll_Fox1", "Doll_Panda1"];

    public static IEnumerable<ScreenRecipe> Recipes(string source)
    {
        yield return new ScreenRecipe(Name, source, Bundle, Build);
        for (int worth = 1; worth <= WorthSizes.Length; worth++)
        {
            int w = worth;
            yield return new ScreenRecipe(DollMachineMediator.DollTemplate + w, source, Bundle, ui => BuildDoll(ui, w));
        }
    }

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<DollMachineView>();
        ui.Backdrop(root.Transform, "Backdrop", FrameScreen.Backdrop);

        var banner = ui.Panel(root.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, -TopDrop), BannerSize);
        banner.RaycastTarget = false;
        ui.Label(banner.Transform, "Label", "娃娃机", UiStyle.TitleSize).Fill(0, 14, 0, 0);
        view.CloseButton = ui.HudButton(root.Transform, "CloseButton", HudWidgets.Round(ButtonColour.Red), "Icon_Close", null,
            Anchor.TopRight, new Vector2(-30, -TopDrop), CloseSize);

        view.diamondText = Counter(ui, root.Transform, "Diamond", "Icon_Diamond", -1);
        view.ticket_num = Counter(ui, root.Transform, "Ticket", "Icon-zhuawawa11", 0);
        view.luckText = Counter(ui, root.Transform, "Luck", "Doll_Luck", 1);

        Cabinet(ui, root.Transform, view);
        Controls(ui, root.Transform, view);
        // The curtain hangs from the box's top as a valance, stretched across it; a refresh draws it down over the whole
        // machine and its buttons, so it comes after them.
        Curtain(ui, root.Transform, view);
        view.rewardPanel = RewardPanel(ui, root.Transform);
        return root;
    }

    private static Text Counter(UiKit ui, Transform parent, string name, string icon, int column)
    {
        var group = ui.Node(parent, name).Hang(Anchor.Centre, new Vector2(column * CounterStep, CountersY), CounterSize);
        var pill = ui.Panel(group.Transform, "bg", HudWidgets.DarkPill).Fill(CounterIcon * 0.45f, 6, 0, 6);
        pill.RaycastTarget = false;
        ui.Icon(group.Transform, "icon", icon, CounterIcon).At(Anchor.Left, Vector2.Zero, new Vector2(CounterIcon, CounterIcon));
        return ui.Label(group.Transform, "Value", "0", UiStyle.LabelSize).Fill(CounterIcon, 0, 12, 0);
    }

    private static void Curtain(UiKit ui, Transform parent, DollMachineView view)
    {
        var holder = ui.Node(parent, "CurtainRail").Hang(Anchor.Centre, BoxCentre + new Vector2(0, BoxSize.Y / 2), new Vector2(BoxSize.X + PostWidth, 0));
        var curtain = ui.Panel(holder.Transform, "Curtain", "Doll_Curtain");
        var rect = curtain.RectTransform;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, CurtainOpen);
        view.Curtain = curtain.SceneObject;
    }

    private static void Cabinet(UiKit ui, Transform parent, DollMachineView view)
    {
        var cabinet = ui.Panel(parent, "Cabinet", "Doll_Cabinet").At(Anchor.Centre, BoxCentre + new Vector2(0, CabinetLift), CabinetSize);
        cabinet.RaycastTarget = false;
        for (int i = 0; i < 7; i++)
        {
            float x = (i - 3) * 150;
            ui.Picture(cabinet.Transform, $"Bulb{i + 1}", "Doll_Bulb").At(Anchor.Top, new Vector2(x, 4), new Vector2(48, 48));
        }

        var box = ui.Node(parent, "Box").Hang(Anchor.Centre, BoxCentre, BoxSize);
        var back = ui.Veil(box.Transform, "Back", BoxBack);
        back.RaycastTarget = false;
        box.AddComponent<RectMask>();

        // The dolls' world: a plain transform, so that no layout ever moves what the physics placed.
        var cells = new SceneObject("cellContainer", box.Transform) { Layer = Layers.UI };
        cells.Transform.LocalPosition = new Vector3(0, ContainerY, 0);
        cells.Transform.LocalScale = new Vector3(ContainerScale);
        view.cellContainer = cells.Transform;
        Wall(cells.Transform, "Floor", new Vector2(0, FloorTop - Thickness / 2), new Vector2(WallInner * 2 + Thickness * 2, Thickness));
        Wall(cells.Transform, "WallLeft", new Vector2(-WallInner - Thickness / 2, FloorTop + WallHeight / 2), new Vector2(Thickness, WallHeight));
        Wall(cells.Transform, "WallRight", new Vector2(WallInner + Thickness / 2, FloorTop + WallHeight / 2), new Vector2(Thickness, WallHeight));

        Crane(ui, box.Transform, view);

        var floor = ui.Panel(box.Transform, "FloorPicture", "Doll_Floor").At(Anchor.Bottom, Vector2.Zero, new Vector2(BoxSize.X, FloorHeight));
        floor.RaycastTarget = false;
        float post = BoxSize.X / 2 - WallInner * ContainerScale;
        foreach (var (side, anchor) in new[] { ("PostLeft", Anchor.Left), ("PostRight", Anchor.Right) })
        {
            var p = ui.Panel(box.Transform, side, "Doll_Rail").At(anchor, Vector2.Zero, new Vector2(post, BoxSize.Y));
            p.RaycastTarget = false;
        }
        ui.Picture(box.Transform, "Gleam", "Doll_Gleam").At(Anchor.TopRight, new Vector2(-60, -140), new Vector2(180, 360));

        var glass = ui.Panel(parent, "Glass", "Doll_Glass").At(Anchor.Centre, BoxCentre, BoxSize + new Vector2(24, 24));
        glass.RaycastTarget = false;
        glass.Colour = Colour.White.WithAlpha(0.9f);
    }

    private static void Wall(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var wall = new SceneObject(name, parent) { Layer = Layers.UI };
        wall.Transform.LocalPosition = new Vector3(centre, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = DollFriction;
    }

    private static void Crane(UiKit ui, Transform box, DollMachineView view)
    {
        var rail = ui.Panel(box, "Rail", "Doll_Rail").At(Anchor.Top, new Vector2(0, -RailDrop), RailSize);
        rail.RaycastTarget = false;

        var crane = new SceneObject("crane", rail.Transform, rect: true) { Layer = Layers.UI };
        var rect = crane.RectTransform;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SetLayout(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(CraneRestX, 0), CraneSize);
        view.crane = crane;

        var rope = ui.Panel(crane.Transform, "Rope", "Doll_Rope").At(Anchor.Top, new Vector2(0, RopeLength), new Vector2(RopeWidth, RopeLength + 20));
        rope.RaycastTarget = false;
        view.craneLeft = Claw(ui, crane.Transform, "craneLeft", -1);
        view.craneRight = Claw(ui, crane.Transform, "craneRight", 1);
        var head = ui.Picture(crane.Transform, "Head", "Doll_Head").At(Anchor.Top, Vector2.Zero, CraneSize);
        head.PreserveAspect = false;

        var point = new SceneObject("craneCheckPoint", crane.Transform, rect: true) { Layer = Layers.UI };
        point.RectTransform.SetLayout(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -CheckDrop), Vector2.Zero);
        view.craneCheckPoint = point.Transform;
    }

    /// <summary>A claw hinged at its top under the crane's head; the left one is the right one mirrored. Its collider follows
    /// the arm, on the default layer, so that the grip test never finds it.</summary>
    private static SceneObject Claw(UiKit ui, Transform crane, string name, int side)
    {
        var claw = new SceneObject(name, crane, rect: true) { Layer = Layers.UI };
        var rect = claw.RectTransform;
        float hingeX = ClawHinge.X / ClawSize.X;
        rect.Pivot = new Vector2(side > 0 ? hingeX : 1 - hingeX, 1 - ClawHinge.Y / ClawSize.Y);
        rect.SetLayout(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(side * ClawSpread, -ClawDrop), ClawSize);
        var picture = ui.Picture(claw.Transform, "Picture", "Doll_Claw").Fill();
        picture.PreserveAspect = false;
        picture.Transform.LocalScale = new Vector3(side, 1, 1);
        var arm = claw.AddComponent<PolygonCollider2D>();
        var points = ClawArm.Select(p => p with { X = p.X * side });
        arm.Points = (side > 0 ? points : points.Reverse()).ToArray();
        return claw;
    }

    private static void Controls(UiKit ui, Transform parent, DollMachineView view)
    {
        view.MoveLeftButton = Arrow(ui, parent, "MoveLeftButton", "Arrow_Left", -1);
        view.MoveRightButton = Arrow(ui, parent, "MoveRightButton", "Arrow_Right", 1);

        var catchButton = ui.Panel(parent, "freeCatchBtn", UiStyle.ButtonSprite(ButtonColour.Orange)).At(Anchor.Centre, new Vector2(0, ControlsY), CatchSize);
        var button = catchButton.SceneObject.AddComponent<Button>();
        button.TargetGraphic = catchButton;
        button.Transition = SelectableTransition.ColourTint;
        catchButton.SceneObject.AddComponent<ClickSound>();
        ui.Label(catchButton.Transform, DollMachineMediator.LabelPath, "抓娃娃", UiStyle.ButtonTextSize).Fill(14);
        view.freeCatchBtn = button;

        var cd = ui.Panel(parent, "freeCatchCDTime", HudWidgets.DarkPill).At(Anchor.Centre, new Vector2(0, ControlsY + CatchSize.Y / 2 + CoolDownSize.Y / 2 + 6), CoolDownSize);
        cd.RaycastTarget = false;
        ui.Label(cd.Transform, DollMachineMediator.CountdownPath, "", SmallLabel).Fill(8, 0, 8, 0);
        view.freeCatchCDTime = cd.SceneObject;

        var reset = ui.Node(parent, "ResetTime").Hang(Anchor.Centre, new Vector2(-ArrowX + 40, SecondRowY), RefreshSize);
        reset.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        view.ResetTime = reset;
        var reroll = ui.Panel(reset.Transform, "RestTimeBtn", UiStyle.ButtonSprite(ButtonColour.Purple)).Fill();
        var rerollButton = reroll.SceneObject.AddComponent<Button>();
        rerollButton.TargetGraphic = reroll;
        rerollButton.Transition = SelectableTransition.ColourTint;
        reroll.SceneObject.AddComponent<ClickSound>();
        var title = ui.Label(reroll.Transform, "Label", "换一批", UiStyle.LabelSize).Fill(12, RefreshSize.Y / 2 - 8, 12, 8);
        title.Alignment = TextAnchor.MiddleCenter;
        ui.Icon(reroll.Transform, "Diamond", "Icon_Diamond", 46).At(Anchor.Bottom, new Vector2(-50, 12), new Vector2(46, 46));
        ui.Label(reroll.Transform, "Value", DollMachineMediator.FreeText, SmallLabel).At(Anchor.Bottom, new Vector2(24, 8), new Vector2(150, 54));
        view.ReRollButton = rerollButton;
        var wait = ui.Panel(reset.Transform, DollMachineMediator.TimePath, HudWidgets.DarkPill).At(Anchor.Left, new Vector2(RefreshSize.X + 16, 0), WaitSize);
        wait.RaycastTarget = false;
        view.refreshText = ui.Label(wait.Transform, "Clock", "00:00:00", SmallLabel).Fill(8, 0, 8, 0);

        view.NextButton = SwitchButton(ui, parent, "NextButton", "豪华机", ButtonColour.Blue, "Arrow_Right");
        view.LastButton = SwitchButton(ui, parent, "LastButton", "免费机", ButtonColour.Green, "Arrow_Left");
        view.LastButton.SceneObject.SetActive(false);
    }

    /// <summary>The switch to the other machine: a glossy button with the machine's name and an arrow, bound in code.</summary>
    private static Button SwitchButton(UiKit ui, Transform parent, string name, string label, ButtonColour colour, string arrow)
    {
        var image = ui.Panel(parent, name, UiStyle.ButtonSprite(colour)).At(Anchor.Centre, new Vector2(ArrowX - 50, SecondRowY), SwitchSize);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        var row = ui.Row(image.Transform, "Content", 10).Fill(14);
        if (colour == ButtonColour.Green)
            ui.Icon(row.Transform, "Icon", arrow, 56);
        ui.Label(row.Transform, "Label", label, UiStyle.LabelSize);
        if (colour != ButtonColour.Green)
            ui.Icon(row.Transform, "Icon", arrow, 56);
        return button;
    }

    /// <summary>A round arrow button held to move the crane: its press and release reach the mediator through a pointer relay.</summary>
    private static EventTriggerListener Arrow(UiKit ui, Transform parent, string name, string icon, int side)
    {
        var button = ui.HudButton(parent, name, HudWidgets.Round(ButtonColour.Blue), icon, null, Anchor.Centre, new Vector2(side * ArrowX, ControlsY), ArrowSize);
        return button.SceneObject.AddComponent<EventTriggerListener>();
    }

    private static DollCraneRewardPanel RewardPanel(UiKit ui, Transform parent)
    {
        var node = ui.Node(parent, "RewardPanel");
        var panel = node.AddComponent<DollCraneRewardPanel>();
        ui.Veil(node.Transform, "Veil", VeilColour);
        var card = ui.Panel(node.Transform, "Card").At(Anchor.Centre, Vector2.Zero, new Vector2(700, 560));
        panel.icon = ui.Icon(card.Transform, "icon", "Doll_Chick1", 260).At(Anchor.Top, new Vector2(0, -40), new Vector2(260, 260));
        panel.currencyIcon = ui.Icon(card.Transform, "currencyIcon", "Icon_Diamond", 80).At(Anchor.Bottom, new Vector2(-120, 80), new Vector2(80, 80));
        panel.countText = ui.Label(card.Transform, "countText", "", UiStyle.LabelSize).At(Anchor.Bottom, new Vector2(40, 80), new Vector2(300, 80));
        var tips = ui.Label(card.Transform, "tipsText", "", UiStyle.LabelSize).At(Anchor.Bottom, new Vector2(0, 80), new Vector2(620, 80));
        panel.tipsText = tips.SceneObject.AddComponent<LanguageText>();
        node.SetActive(false);
        return panel;
    }

    /// <summary>A doll of one worth: a body on a plain transform, its backing and picture, and its collider on the dolls' layer.</summary>
    public static SceneObject BuildDoll(UiKit ui, int worth)
    {
        var size = WorthSizes[worth - 1];
        var root = new SceneObject(DollMachineMediator.DollTemplate + worth) { Layer = Layers.UI };
        root.Transform.LocalScale = new Vector3(DollScale);
        var cell = root.AddComponent<DollCraneCell>();
        var body = root.AddComponent<Rigidbody2D>();
        body.AngularDamping = DollAngularDamping;

        var bg = new SceneObject("bg", root.Transform, rect: true) { Layer = Layers.UI };
        bg.RectTransform.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        cell.bg = bg.RectTransform;
        var icon = ui.Picture(bg.Transform, "icon", TemplatePictures[worth - 1]).Fill();
        icon.Transform.LocalScale = new Vector3(DollCraneCell.IconScale);
        cell.icon = icon;

        var shape = new SceneObject("Shape", root.Transform) { Layer = DollLayer, Tag = DollMachineMediator.DollTag };
        var outline = shape.AddComponent<PolygonCollider2D>();
        outline.Points = Octagon(size.X * ShapeShare, size.Y * ShapeShare);
        outline.Friction = DollFriction;
        outline.Bounciness = DollBounce;
        return root;
    }

    private static Vector2[] Octagon(float halfWidth, float halfHeight)
    {
        const float Corner = 0.42f;
        return
        [
            new(-halfWidth * Corner, -halfHeight), new(halfWidth * Corner, -halfHeight), new(halfWidth, -halfHeight * Corner),
            new(halfWidth, halfHeight * Corner), new(halfWidth * Corner, halfHeight), new(-halfWidth * Corner, halfHeight),
            new(-halfWidth, halfHeight * Corner), new(-halfWidth, -halfHeight * Corner),
        ];
    }
}
