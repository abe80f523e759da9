using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A cell of the achievements screen: the chain's medal, title, goal, progress and reward, and the claim button once
/// the goal is reached. Claiming claims every achievement that can be claimed.</summary>
[BundleType]
public sealed class FulfillmentItem : UIItem
{
    public const string IconPath = "Template/Item/BG/Icon";
    public const string TitlePath = "Template/Name";
    public const string DescPath = "Template/Desc";
    public const string RewardValuePath = "Template/reward/value";
    public const string FinishPath = "Template/GetRewardBtn";
    public const string RewardPath = "Template/reward";
    public const string SliderPath = "Template/sliderBg";
    public const string SliderValuePath = "Template/sliderBg/valueTxt";

    /// <summary>The mark of a claimed star that ended its chain.</summary>
    public const string ClaimedPath = "Template/Claimed";

    public const string FulfillmentTitle = "成就";
    public const string FulfillmentIcon = "UI_juese_Icon02";

    private const string Separator = "/";
    private const string CellName = "FulfillmentItem_";

    [NotStored] public Image? m_Icon;
    [NotStored] public LanguageText? m_Title;
    [NotStored] public LanguageText? m_Desc;
    [NotStored] public Text? m_RewardValue;
    [NotStored] public SceneObject? m_FinishObj;
    [NotStored] public SceneObject? m_RewardObj;
    [NotStored] public Slider? m_slider;
    [NotStored] public Text? m_sliderValuel;
    [NotStored] public SceneObject? m_ClaimedObj;
    [NotStored] public FulfillmentVo? fulfillmentVo;

    protected override void OnCreated() => Bind();

    private void Bind()
    {
        if (m_FinishObj != null)
            return;
        m_Icon = Find<Image>(IconPath);
        m_Title = Find<LanguageText>(TitlePath);
        m_Desc = Find<LanguageText>(DescPath);
        m_RewardValue = Find<Text>(RewardValuePath);
        m_FinishObj = Find(FinishPath);
        m_RewardObj = Find(RewardPath);
        m_slider = Find<Slider>(SliderPath);
        m_sliderValuel = Find<Text>(SliderValuePath);
        m_ClaimedObj = Find(ClaimedPath);
    }

    public override void Refresh()
    {
        base.Refresh();
        Bind();
        if (data is not FulfillmentVo entry)
            return;
        fulfillmentVo = entry;
        var cfg = entry.cfg;
        // Each cell is named for its star, so that its widgets have a path of their own.
        SceneObject.Name = CellName + cfg.AchieveID.ToString(CultureInfo.InvariantCulture);
        if (m_Icon != null)
            m_Icon.Sprite = Stockroom.GetSprite(cfg.AchieveIcon);
        m_Title?.SetLang(cfg.TitleText);
        m_Desc?.SetLang(cfg.DesText, NumericConversion.Convert(cfg.AchieveNum));
        if (m_RewardValue != null)
            m_RewardValue.Value = cfg.AchieveReward.ToString(CultureInfo.InvariantCulture);
        m_FinishObj?.SetActive(false);
        m_RewardObj?.SetActive(!entry.isFinish);
        m_ClaimedObj?.SetActive(entry.isFinish);

        var counter = Global.PlayerVO.achieveDataList.Find(d => (uint)d.id == cfg.AchieveType);
        // A counter the record lacks has made no progress; a recycled cell must not keep another achievement's bar.
        ulong number = counter?.number ?? 0;
        if (counter != null && cfg.AchieveNum <= number && !entry.isFinish)
        {
            m_RewardObj?.SetActive(false);
            // The last star of a chain is claimed from its own cell like any other.
            m_FinishObj?.SetActive(FulfillmentRules.Claimable(entry, FulfillmentRules.HeroLevel));
        }
        if (m_FinishObj?.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnAchieve);
        }
        if (m_slider != null)
            m_slider.Value = entry.isFinish ? 1f : (float)(number / (double)cfg.AchieveNum);
        if (m_sliderValuel != null)
            m_sliderValuel.Value = NumericConversion.Convert(number) + Separator + NumericConversion.Convert(cfg.AchieveNum);
    }

    /// <summary>Claims every achievement that can be claimed, in list order, each with a reward of its own; when each reward
    /// has been shown the framed host opens on this screen again.</summary>
    public void OnAchieve()
    {
        var entries = FulfillmentRules.Entries;
        uint level = FulfillmentRules.HeroLevel;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!FulfillmentRules.Claimable(entry, level))
                continue;
            FulfillmentRules.Claim(entries, i, entry.cfg.NextStar == 0);
            var reward = new RewardData();
            reward.achieves.Add(entry);
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, reward, "", ReopenHost);
        }
    }

    private static void ReopenHost(object? _) =>
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_UIBACKGROUND_VIEW,
            new UIBackgroundData { title = FulfillmentTitle, icon = FulfillmentIcon, uiType = UITYPE.FULFILLMENT });
}
