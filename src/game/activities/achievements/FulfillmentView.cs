using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The achievements screen: the recycling scroll grid of achievement cells, one for each chain's current star.</summary>
[BundleType]
[Binds(GridPath, CellPath + "/" + FulfillmentItem.IconPath, CellPath + "/" + FulfillmentItem.TitlePath, CellPath + "/" + FulfillmentItem.DescPath,
    CellPath + "/" + FulfillmentItem.RewardValuePath, CellPath + "/" + FulfillmentItem.FinishPath, CellPath + "/" + FulfillmentItem.RewardPath,
    CellPath + "/" + FulfillmentItem.SliderPath, CellPath + "/" + FulfillmentItem.SliderValuePath, CellPath + "/" + FulfillmentItem.ClaimedPath)]
public sealed class FulfillmentView : BaseUIView
{
    public const string ViewName = "FulfillmentView";
    public const string GridPath = "ContentBg/Content/Scroll ViewBG/Scroll View";

    /// <summary>The cell template, which the pool keeps beside the grid's content.</summary>
    public const string CellPath = GridPath + "/FulfillmentItem";

    [NotStored] public UIGridEx? fulfillmentGrid;

    protected override void OnCreated()
    {
        fulfillmentGrid = Find<UIGridEx>(GridPath);
        // Every cell the grid makes is an achievement cell.
        if (fulfillmentGrid?.uiPool?.itemTemplate is { } template && template.GetComponent<FulfillmentItem>() == null)
            template.AddComponent<FulfillmentItem>();
    }
}
