using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older revive panel, widgets and logic in one: the same choices as the revive screen, after which it removes
/// itself.</summary>
/// <remarks>Nothing creates it.</remarks>
[BundleType]
public sealed class RevivePanel : Component
{
    public LanguageText? titleText;
    public LanguageText? desText;
    public Image? itemIcon;
    public Text? countText;
    public SceneObject? costCon;
    public Text? costText;
    public SceneObject? useCon;
    public Button? useOrBuyBtn;
    public Button? closeBtn;

    private ItemConfig? cfg;

    protected override void OnStarted()
    {
        ReviveMediator.ShowItem(Row, titleText, desText, itemIcon);
        useOrBuyBtn?.OnClick.AddListener(OnClickUseOrBuy);
        closeBtn?.OnClick.AddListener(OnClickClose);
    }

    // Each showing counts the items held again; it comes before the start, so it reads the row itself.
    protected override void OnActivated() => ReviveMediator.ShowHeld(costCon, useCon, countText, costText, Row);

    private ItemConfig Row => cfg ??= ItemConfig.Get(ReviveMediator.REVIVE_ITEM_ID);

    /// <summary>Spends a revive item, or its price in diamonds, and revives her on the spot; short of both, acts as Close.</summary>
    public void OnClickUseOrBuy()
    {
        if (!ReviveMediator.PayRevive(Row))
        {
            OnClickClose();
            return;
        }
        Map.ins?.OriginRevive();
        SceneObject.Destroy();
    }

    /// <summary>She revives at another waypoint and the called boss is dropped.</summary>
    public void OnClickClose()
    {
        SceneObject.Destroy();
        Map.ins?.RandomRevive();
    }
}
