/*
 * Looks up the pets screen's grids, detail panel, buttons and details block once, when the view is
 * created, and keeps them in public fields. The grid paths start at the view's root, while the
 * button and details paths start at the panel, so the panel has to be found first. The same path
 * constants build the binding list on the class, so a renamed object is changed in one place for
 * both.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The pets screen: the grids of fighting, resting and catalogue pets, and the detail panel with its buttons and stat lines.</summary>
[BundleType]
[Binds(BattleGridPath, AlreadyOwnedGridPath, NotOwnedGridPath, FightPanelPath, FightPanelPath + "/" + ClosePath,
    FightPanelPath + "/" + FightPath, FightPanelPath + "/" + RestPath, FightPanelPath + "/" + DetailsPath,
    FightPanelPath + "/" + TipsPath, FightPanelPath + "/" + HeadIconPath,
    BattleGridPath + "/" + ItemTemplatePath + "/" + ItemButtonPath, BattleGridPath + "/" + ItemTemplatePath + "/" + ItemIconPath,
    AlreadyOwnedGridPath + "/" + ItemTemplatePath + "/" + ItemIconPath, NotOwnedGridPath + "/" + ItemTemplatePath + "/" + ItemIconPath,
    FightPanelPath + "/" + DetailsPath + "/Text1/Text", FightPanelPath + "/" + DetailsPath + "/Text2/Text",
    FightPanelPath + "/" + DetailsPath + "/Text3/Text", FightPanelPath + "/" + DetailsPath + "/Text4/Text",
    FightPanelPath + "/" + DetailsPath + "/Text5/Text")]
public sealed class PetView : BaseUIView
{
    public const string ViewName = "PetView";

    /// <summary>
    /// All three grid paths are built on this one, so moving the scroll content means changing only
    /// this constant.
    /// </summary>
    public const string GridsPath = "ContentBg/Content/Scroll View/Viewport/Content";
    public const string BattleGridPath = GridsPath + "/Battle";
    public const string AlreadyOwnedGridPath = GridsPath + "/AlreadyOwned";
    public const string NotOwnedGridPath = GridsPath + "/NotOwned";
    public const string FightPanelPath = "FightPanel";

    // Below the detail panel.
    public const string ClosePath = "bg/CloseBtn";
    public const string FightPath = "bg/FightBtn";
    public const string RestPath = "bg/RestBtn";
    public const string DetailsPath = "bg/Details";
    public const string TipsPath = "bg/Tips";
    public const string HeadIconPath = "bg/HeadBg/icon";

    /// <summary>The cell template below each grid object, and the button and icon below a cell.</summary>
    public const string ItemTemplatePath = "Grid/Item";
    /// <summary>
    /// Relative to a cell. The icon path begins with the same object, so the icon lies inside the
    /// button.
    /// </summary>
    public const string ItemButtonPath = "bg";
    public const string ItemIconPath = "bg/Icon";

    /// <summary>The stat lines below the details, "Text1" to "Text5", each with its value label "Text".</summary>
    public const string LinePrefix = "Text";
    public const string LineValuePath = "Text";
    public const int LineCount = 5;

    /// <summary>
    /// These fields are null until OnCreated has run, and a field stays null when its object is not
    /// found, so readers must check.
    /// </summary>
    public SceneObject? m_BattleGrid;
    public SceneObject? m_AlreadyOwnedGrid;
    public SceneObject? m_NotOwnedGrid;
    public SceneObject? m_FightPanel;
    public Button? m_FightPanelClose;
    public Button? m_FightPanelFight;
    public Button? m_FightPanelRest;
    public SceneObject? m_FightPanelDetails;

    protected override void OnCreated()
    {
        m_BattleGrid = Find(BattleGridPath);
        m_AlreadyOwnedGrid = Find(AlreadyOwnedGridPath);
        m_NotOwnedGrid = Find(NotOwnedGridPath);
        m_FightPanel = Find(FightPanelPath);
        // The panel's children are searched from its own transform, so "bg/CloseBtn" here means
        // "FightPanel/bg/CloseBtn" from the root. Without a panel the four fields below stay null
        // and nothing throws.
        var panel = m_FightPanel?.Transform;
        m_FightPanelClose = panel?.Find(ClosePath)?.SceneObject.GetComponent<Button>();
        m_FightPanelFight = panel?.Find(FightPath)?.SceneObject.GetComponent<Button>();
        m_FightPanelRest = panel?.Find(RestPath)?.SceneObject.GetComponent<Button>();
        m_FightPanelDetails = panel?.Find(DetailsPath)?.SceneObject;
    }
}
