using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The ranking screen: one recycling list of the player among the robots.</summary>
[BundleType]
[Binds(GridPath, CellTemplatePath + "/" + RankingItem.BgPath, CellTemplatePath + "/" + RankingItem.IconPath,
    CellTemplatePath + "/" + RankingItem.NamePath, CellTemplatePath + "/" + RankingItem.LevelPath, CellTemplatePath + "/" + RankingItem.LayerPath,
    CellTemplatePath + "/" + RankingItem.AddPath, CellTemplatePath + "/" + RankingItem.GiftPath, CellTemplatePath + "/" + RankingItem.ReceivedPath,
    CellTemplatePath + "/" + RankingItem.RankPath)]
public sealed class RankingView : BaseUIView
{
    public const string ViewName = "RankingView";
    public const string GridPath = "ContentBg/Content/Scroll ViewBG/Scroll View";

    /// <summary>Where the cell template waits once its pool has taken it out of the list.</summary>
    public const string CellTemplatePath = GridPath + "/" + CellName;
    public const string CellName = "RankItem";

    [NotStored] public UIGridEx? m_rankItemGrid;

    protected override void OnCreated()
    {
        m_rankItemGrid = Find<UIGridEx>(GridPath);
        // Every cell the list makes is a ranking row.
        if (m_rankItemGrid?.uiPool?.itemTemplate is { } template && template.GetComponent<RankingItem>() == null)
            template.AddComponent<RankingItem>();
    }
}
