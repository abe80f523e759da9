using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One offer row of the auto-cast panel: hours of auto-cast time for a price in diamonds, and its buy button.</summary>
[BundleType]
public sealed class AutoUseSkillItem : Component
{
    /// <summary>Seconds of game time the purchase animation runs.</summary>
    public const float BoughtSeconds = 0.6f;

    public const string HoursSuffix = "小时";

    private const float SecondsPerHour = 3600f;

    /// <summary>The purchase animation; enabled only while it plays.</summary>
    public Animator? ani;

    public Text? timeTxt;
    public Text? priceTxt;

    /// <summary>The price in diamonds.</summary>
    public float diamond;

    /// <summary>The seconds offered.</summary>
    public float autoUseSkillTime;

    /// <summary>The panel, closed when the player cannot pay.</summary>
    public SceneObject? autoSkillPanel;

    /// <summary>Fills the row with <paramref name="time"/> seconds for <paramref name="price"/> diamonds.</summary>
    public void Show(float time, uint price)
    {
        diamond = price;
        autoUseSkillTime = time;
        if (timeTxt != null)
            timeTxt.Value = (time / SecondsPerHour).ToString(CultureInfo.InvariantCulture) + HoursSuffix;
        if (priceTxt != null)
            priceTxt.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the offer when the diamonds suffice; otherwise the panel closes and nothing changes.</summary>
    public void OnBuyTime()
    {
        var record = Global.PlayerVO;
        if (diamond > record.Diamond)
        {
            autoSkillPanel?.SetActive(false);
            return;
        }
        record.Diamond -= diamond;
        record.autoUseSkillTime += autoUseSkillTime;
        if (ani != null)
        {
            ani.Enabled = true;
            ani.Play(ani.DefaultState); // each purchase plays it from the start
        }
        Invoke(nameof(HideAutoSkillAni), BoughtSeconds);
    }

    /// <summary>Stops the purchase animation.</summary>
    public void HideAutoSkillAni()
    {
        if (ani != null)
            ani.Enabled = false;
    }
}
