using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The box badge of the main HUD: shows while the hero record holds boxes, with their number; a tap opens them all at
/// once and shows them on the reward screen.</summary>
[BundleType]
public sealed class BoxTips : Component
{
    /// <summary>The number of boxes held.</summary>
    public Text? m_NumText;

    /// <summary>The badge's picture and button, shown while boxes are held.</summary>
    public SceneObject? m_Badge;

    private const float NextBoxDelay = 0.1f;

    private Hero? watched;

    protected override void OnStarted() => Refresh();

    // The heroine may be built after the HUD, and again after a restart of the world: the badge follows the live one.
    protected override void OnActivated() => Refresh();

    protected override void OnFrame()
    {
        if (watched != Hero.ins)
            Refresh();
    }

    protected override void OnDestroyed() => Watch(null);

    /// <summary>Shows the badge with the number of boxes held, or hides it when there are none.</summary>
    public void Refresh()
    {
        Watch(Hero.ins);
        int held = Global.PlayerVO?.hero?.boxes?.Count ?? 0;
        m_Badge?.SetActive(held > 0);
        if (m_NumText != null)
            m_NumText.Value = held.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens every box held (their pieces go into the pack) and shows them on the reward screen.</summary>
    public void OnClick()
    {
        var data = new RewardData();
        if (Hero.ins is { } hero)
        {
            while (hero.OpenBox() is { } box)
                data.boxes.Add(box);
        }
        if (data.boxes.Count > 0)
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, data);
        Refresh();
    }

    /// <summary>Opens the boxes held a moment (game time) after it is started.</summary>
    public IEnumerator NextBox()
    {
        yield return Wait.Seconds(NextBoxDelay);
        OnClick();
    }

    private void Watch(Hero? hero)
    {
        if (watched == hero)
            return;
        if (watched != null)
            watched.OnBoxAdded -= OnBoxAdded;
        watched = hero;
        if (hero != null)
            hero.OnBoxAdded += OnBoxAdded;
    }

    private void OnBoxAdded(BoxVO box) => Refresh();
}
