/*
 * Resolves the character screen's widgets once, when the view is created, and keeps them in public
 * fields; it decides nothing about what they show. PlayerMediator opens the view by its name, then
 * writes the labels, fills the slots, dresses the figure and binds the buttons through those
 * fields. The path constants serve both the bind list on the class and the lookups in OnCreated,
 * so a path and its widget change in one place. Slot and rename-panel child paths are looked up by
 * the mediator itself, from a slot or from the panel.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The character screen's widgets: the title bar with name, guild and stats, the six slots, the dressed figure with its
/// drag area, the rename panel, and the buttons to the other screens.</summary>
[BundleType]
[Binds(NamePath, AlliancePath, HeadIconPath, AllianceIconPath, AttackPath, SkillPath, HPPath, ChangeNamePath, ChangeNamePanelPath,
    ContentPath, EqGridPath, FashionGridPath, ModelPath, DragPath, SettingPath, SkillBtnPath, StoragePath, PetPath, PlayerPath,
    FulfillmentPath, ShopPath, FriendPath, FightPath, DollPath,
    ChangeNamePanelPath + "/" + CloseNamePath, ChangeNamePanelPath + "/" + SubmitNamePath, ChangeNamePanelPath + "/" + InputNamePath)]
public sealed class PlayerView : BaseUIView
{
    /// <summary>
    /// Both showing and hiding the screen go by this name, so the two calls must keep using the
    /// same one.
    /// </summary>
    public const string ViewName = "PlayerView";
    public const string NamePath = "Titlebg/PlayerName";
    public const string AlliancePath = "Titlebg/AllianceName";
    public const string HeadIconPath = "Titlebg/HeadBg/icon";
    public const string AllianceIconPath = "Titlebg/AllianceBg/icon";
    public const string AttackPath = "Titlebg/AttributePanel/Attack/ValueTxt";
    public const string SkillPath = "Titlebg/AttributePanel/Skill/ValueTxt";
    public const string HPPath = "Titlebg/AttributePanel/HP/ValueTxt";
    public const string ChangeNamePath = "Titlebg/ChangeNameBtn";
    /// <summary>
    /// Lies outside ContentBg, so switching the content off leaves the rename panel as it was.
    /// </summary>
    public const string ChangeNamePanelPath = "ChangeName";
    public const string ContentPath = "ContentBg";
    public const string EqGridPath = "ContentBg/EQPanel/EQGrid";
    public const string FashionGridPath = "ContentBg/EQPanel/FashionGrid";
    public const string ModelPath = "ContentBg/EQPanel/PlayerModel/FashionModel";
    /// <summary>
    /// Parent of the figure's node: drags are caught here, while only the FashionModel below it is
    /// turned.
    /// </summary>
    public const string DragPath = "ContentBg/EQPanel/PlayerModel";
    public const string SettingPath = "ContentBg/EQPanel/SettingBtn";
    public const string SkillBtnPath = "ContentBg/Function/Skill/Image";
    public const string StoragePath = "ContentBg/Function/Storage/Image";
    public const string PetPath = "ContentBg/Function/Pet/Image";
    public const string PlayerPath = "ContentBg/BottomPanel/Bg/Dark/Player";
    public const string FulfillmentPath = "ContentBg/BottomPanel/Bg/Dark/Fulfillment";
    public const string ShopPath = "ContentBg/BottomPanel/Bg/Dark/Shop";
    public const string FriendPath = "ContentBg/BottomPanel/Bg/Dark/Friend";
    public const string FightPath = "ContentBg/BottomPanel/Bg/Dark/Fight";
    public const string DollPath = "ContentBg/BottomPanel/Bg/Dark/Doll";

    /// <summary>Children of every slot.</summary>
    public const string SlotNamePath = "Name";
    /// <summary>
    /// Relative to one slot, not to the view, since the same lookup serves the slots of both grids.
    /// </summary>
    public const string SlotIconPath = "Icon";
    public const string SlotValuePath = "AttackBg/Value";

    /// <summary>Children of the rename panel.</summary>
    public const string CloseNamePath = "black";
    /// <summary>
    /// Relative to the rename panel; the bind list on the class puts the panel's path in front to
    /// reach it from the view.
    /// </summary>
    public const string SubmitNamePath = "bg/submitBtn";
    public const string InputNamePath = "bg/InputField";

    [NotStored] public Text? m_NameTxt;
    [NotStored] public Text? m_AllianceTxt;
    [NotStored] public Image? m_HeadIcon;
    [NotStored] public Image? m_AllianceIcon;
    [NotStored] public Text? m_AttackTxt;
    /// <summary>
    /// Shows the heroine's ability power; the button to the skill screen is m_skillBtn.
    /// </summary>
    [NotStored] public Text? m_SkillTxt;
    [NotStored] public Text? m_HPTxt;
    [NotStored] public Button? m_ChangeNameBtn;
    [NotStored] public SceneObject? m_ChangeNamePanel;
    /// <summary>
    /// Holds the slots, the figure and the navigation buttons, so switching it off hides them
    /// together and leaves the title bar.
    /// </summary>
    [NotStored] public SceneObject? m_ContentObj;
    /// <summary>
    /// Order carries meaning: a piece of 1-based type n goes into element n - 1, so type 3 fills
    /// eqList[2], and a type beyond the count is not shown.
    /// </summary>
    [NotStored] public readonly List<SceneObject> eqList = new();
    [NotStored] public readonly List<SceneObject> fashionList = new();
    [NotStored] public FashionModel? model;
    [NotStored] public SceneObject? dragModel;
    [NotStored] public Button? m_SettingBtn;
    [NotStored] public Button? m_skillBtn;
    [NotStored] public Button? m_StorageBtn;
    [NotStored] public Button? m_PetBtn;
    [NotStored] public Button? m_PlayerBtn;
    [NotStored] public Button? m_FulfillmentBtn;
    [NotStored] public Button? m_ShopBtn;
    /// <summary>
    /// Opens the ranking screen, despite the field's name.
    /// </summary>
    [NotStored] public Button? m_FriendBtn;
    [NotStored] public Button? m_FightBtn;
    [NotStored] public Button? m_DollMachineBtn;

    /// <summary>
    /// Must run before the mediator's first refresh, which reads these fields; a label left null is
    /// skipped there.
    /// </summary>
    protected override void OnCreated()
    {
        m_NameTxt = Find<Text>(NamePath);
        m_AllianceTxt = Find<Text>(AlliancePath);
        m_HeadIcon = Find<Image>(HeadIconPath);
        m_AllianceIcon = Find<Image>(AllianceIconPath);
        m_AttackTxt = Find<Text>(AttackPath);
        m_SkillTxt = Find<Text>(SkillPath);
        m_HPTxt = Find<Text>(HPPath);
        m_ChangeNameBtn = Find<Button>(ChangeNamePath);
        m_ChangeNamePanel = Find(ChangeNamePanelPath);
        m_ContentObj = Find(ContentPath);
        Children(EqGridPath, eqList);
        Children(FashionGridPath, fashionList);
        model = Find<FashionModel>(ModelPath);
        dragModel = Find(DragPath);
        m_SettingBtn = Find<Button>(SettingPath);
        m_skillBtn = Find<Button>(SkillBtnPath);
        m_StorageBtn = Find<Button>(StoragePath);
        m_PetBtn = Find<Button>(PetPath);
        m_PlayerBtn = Find<Button>(PlayerPath);
        m_FulfillmentBtn = Find<Button>(FulfillmentPath);
        m_ShopBtn = Find<Button>(ShopPath);
        m_FriendBtn = Find<Button>(FriendPath);
        m_FightBtn = Find<Button>(FightPath);
        m_DollMachineBtn = Find<Button>(DollPath);
    }

    /// <summary>
    /// Collects the direct children of a grid in hierarchy order, which decides the type each slot
    /// stands for.
    /// </summary>
    private void Children(string path, List<SceneObject> list)
    {
        // Cleared first, so a repeated call cannot append a second set of slots; a missing grid
        // then leaves the list empty.
        list.Clear();
        if (Find(path) is { } grid)
            list.AddRange(grid.Transform.Children.Select(c => c.SceneObject));
    }
}
