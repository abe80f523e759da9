/*
 * Looks up the scene objects of the collection screen once, in OnCreated, and exposes them as
 * public fields. The path constants serve both the Binds attribute and those lookups, so the two
 * stay in step when a path changes. The fields are null until OnCreated has run. A cell's button
 * and icon have paths here but no field.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The collection screen: the grid of fashions owned, the grey grid of the whole catalogue, and the detail panel.</summary>
[BundleType]
[Binds(AlreadyOwnedGridPath, NotOwnedGridPath, TipsPanelPath, TipsClosePath, TipsDetailsTextPath, TipsDetailsIconPath,
    AlreadyOwnedGridPath + "/" + ItemTemplatePath + "/" + ItemButtonPath, AlreadyOwnedGridPath + "/" + ItemTemplatePath + "/" + ItemIconPath,
    NotOwnedGridPath + "/" + ItemTemplatePath + "/" + ItemButtonPath, NotOwnedGridPath + "/" + ItemTemplatePath + "/" + ItemIconPath)]
public sealed class CollectionView : BaseUIView
{
    public const string ViewName = "CollectionView";

    public const string GridsPath = "ContentBg/Content/Scroll View/Viewport/Content";
    public const string AlreadyOwnedGridPath = GridsPath + "/AlreadyOwned";
    public const string NotOwnedGridPath = GridsPath + "/NotOwned";
    public const string TipsPanelPath = "TipsPanel";
    /// <summary>
    /// This path and the two below spell out the panel's name instead of using TipsPanelPath, so
    /// renaming the panel means editing all four.
    /// </summary>
    public const string TipsClosePath = "TipsPanel/bg/CloseBtn";
    public const string TipsDetailsTextPath = "TipsPanel/bg/Details/Text";
    public const string TipsDetailsIconPath = "TipsPanel/bg/HeadBg/icon";

    /// <summary>The cell template below each grid object, and the button and icon below a cell.</summary>
    public const string ItemTemplatePath = "Grid/Item";
    /// <summary>
    /// Relative to a cell, as ItemIconPath is: the owned grid's button is at AlreadyOwnedGridPath +
    /// "/Grid/Item/bg".
    /// </summary>
    public const string ItemButtonPath = "bg";
    public const string ItemIconPath = "bg/Icon";

    [NotStored] public SceneObject? m_AlreadyOwnedGrid;
    [NotStored] public SceneObject? m_NotOwnedGrid;
    [NotStored] public SceneObject? m_TipsPanel;
    [NotStored] public Button? m_TipsClose;
    [NotStored] public LanguageText? m_TipsDeatilsTxt;
    [NotStored] public Image? m_TipsDeatilsIcon;

    protected override void OnCreated()
    {
        m_AlreadyOwnedGrid = Find(AlreadyOwnedGridPath);
        m_NotOwnedGrid = Find(NotOwnedGridPath);
        m_TipsPanel = Find(TipsPanelPath);
        m_TipsClose = Find<Button>(TipsClosePath);
        m_TipsDeatilsTxt = Find<LanguageText>(TipsDetailsTextPath);
        m_TipsDeatilsIcon = Find<Image>(TipsDetailsIconPath);
    }
}
