/*
 * Finds the equipment screen's widgets by path in OnCreated and holds them in nullable fields,
 * which EquipmentMediator tests for null before it fills the grid, sets the big icon or binds the
 * close button. The name, icon, buttons and prices of the detail panel have no fields; Detail
 * looks them up anew at each call, by a path relative to the panel, and gives null when the panel
 * or the child is absent. The Binds list joins the same constants into paths from the view's root,
 * so a renamed widget needs its constant changed just once.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The equipment screen's widgets: the close button, the grid of pieces or fashions, the big icon of what is worn and
/// the detail panel with its stat line template, level and stars.</summary>
[BundleType]
[Binds(ClosePath, GridPath, PropertyPath, DetailsPath, BigIconPath, LevelPath, LevelPath + "/" + LevelValuePath, StarsPath,
    DetailsPath + "/" + NamePath, DetailsPath + "/" + IconPath, DetailsPath + "/" + WornGroupPath, DetailsPath + "/" + RecastPath,
    DetailsPath + "/" + RecastPricePath, DetailsPath + "/" + UpgradePath, DetailsPath + "/" + UpgradePricePath,
    DetailsPath + "/" + UnwornGroupPath, DetailsPath + "/" + WearPath, DetailsPath + "/" + SellPath, DetailsPath + "/" + SellPricePath,
    PropertyPath + "/" + LineValuePath, PropertyPath + "/" + LineDescPath)]
public sealed class EquipmentView : BaseUIView
{
    public const string ViewName = "EquipmentView";
    public const string ClosePath = "ContentBg/BottomPanel/Bg/CloseBtn";
    public const string GridPath = "ContentBg/Content/EQList/Scroll View";
    /// <summary>
    /// Lies inside DetailsPath but is written from the view's root, because OnCreated looks it up
    /// with Find and not with Detail.
    /// </summary>
    public const string PropertyPath = "ContentBg/Content/EQDetails/Attributes/Grid/Item";
    public const string DetailsPath = "ContentBg/Content/EQDetails";
    public const string BigIconPath = "ContentBg/Content/EQList/IconBg/icon";
    public const string LevelPath = "ContentBg/Content/EQDetails/IconBg/LevelBg";
    /// <summary>
    /// Relative to LevelPath, so the Binds list joins the two into
    /// ContentBg/Content/EQDetails/IconBg/LevelBg/Value.
    /// </summary>
    public const string LevelValuePath = "Value";
    public const string StarsPath = "ContentBg/Content/EQDetails/IconBg/Stars";

    // Children of the detail panel.
    public const string NamePath = "name";
    public const string IconPath = "IconBg/icon";
    /// <summary>
    /// The asset's own names read the other way round from these constants: its Unused group holds
    /// recast and upgrade, and its Use group holds wear and sell.
    /// </summary>
    public const string WornGroupPath = "Unused";
    public const string RecastPath = "Unused/RecastBtn";
    public const string RecastPricePath = "Unused/RecastBtn/value";
    public const string UpgradePath = "Unused/UpgradeBtn";
    public const string UpgradePricePath = "Unused/UpgradeBtn/value";
    public const string UnwornGroupPath = "Use";
    public const string WearPath = "Use/UseBtn";
    public const string SellPath = "Use/SellBtn";
    public const string SellPricePath = "Use/SellBtn/value";

    // Children of a stat line.
    public const string LineValuePath = "icon/value";
    public const string LineDescPath = "icon/desc";

    [NotStored] public Button? m_Close;
    [NotStored] public UIGridEx? m_eqItemGrid;
    [NotStored] public SceneObject? m_Property;
    [NotStored] public SceneObject? m_EQDetails;
    [NotStored] public Image? m_ItemBigIcon;
    [NotStored] public SceneObject? m_LevelObj;
    [NotStored] public SceneObject? m_StarsObj;
    /// <summary>
    /// Holds the children of m_StarsObj in child order, and stays empty when that object is not
    /// found.
    /// </summary>
    [NotStored] public readonly List<SceneObject> m_Stars = new();

    protected override void OnCreated()
    {
        m_Close = Find<Button>(ClosePath);
        m_eqItemGrid = Find<UIGridEx>(GridPath);
        m_Property = Find(PropertyPath);
        m_EQDetails = Find(DetailsPath);
        m_ItemBigIcon = Find<Image>(BigIconPath);
        m_LevelObj = Find(LevelPath);
        m_StarsObj = Find(StarsPath);
        // AddRange appends, so without this a second run over five stars would leave ten entries.
        m_Stars.Clear();
        if (m_StarsObj != null)
            m_Stars.AddRange(m_StarsObj.Transform.Children.Select(c => c.SceneObject));
        // Every cell the grid makes is an equipment cell.
        if (m_eqItemGrid?.uiPool?.itemTemplate is { } template && template.GetComponent<EquipmentItem>() == null)
            template.AddComponent<EquipmentItem>();
    }

    /// <summary>The detail panel's child at <paramref name="path"/>.</summary>
    public SceneObject? Detail(string path) => m_EQDetails?.Transform.Find(path)?.SceneObject;

    /// <summary>The component of the detail panel's child at <paramref name="path"/>.</summary>
    public T? Detail<T>(string path) where T : class => Detail(path)?.GetComponent<T>();
}
