using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One battle skill button: the name and icon of the skill in its slot, a tap that casts it, and the cooldown that
/// follows the cast with its count-down, its shrinking shade and a ready flash.</summary>
public sealed class SkillUseUI : Component
{
    /// <summary>Seconds between cooldown ticks, of real time.</summary>
    public const float Tick = 0.1f;

    /// <summary>Seconds of game time the ready flash stays up.</summary>
    public const float FlashSeconds = 1f;

    private const string CountFormat = "f1";

    /// <summary>The slot shown: 0, 1 or 2.</summary>
    public int m_Index;

    /// <summary>The skill shown and cast; null while the slot is empty.</summary>
    public SkillVO? vo;

    /// <summary>The button on the same object; switched off while the skill cools down.</summary>
    public Button? m_Button;

    /// <summary>Seconds of cooldown left; 0 when ready.</summary>
    public float cdTime;

    public LanguageText? skillName;
    public Image? icon;

    /// <summary>The cooldown shade: shown only while cooling down, filled by the share of the cooldown left.</summary>
    public Image? cdBackImg;

    /// <summary>The seconds left, with one decimal.</summary>
    public Text? cdTimeTxt;

    /// <summary>The ready flash.</summary>
    public SceneObject? cdShuaxinObj;

    private Hero? listened;

    /// <summary>The row of the skill shown, or null while the slot is empty.</summary>
    public SkillConfig? cfg => vo?.cfg;

    protected override void OnCreated() => m_Button = GetComponent<Button>();

    protected override void OnDestroyed()
    {
        Listen(null);
        TimerManager.UnRegister(this);
    }

    /// <summary>Shows <paramref name="skillVo"/> and follows the heroine's changes of this slot from now on.</summary>
    public void InitSkill(SkillVO skillVo)
    {
        vo = skillVo;
        Refresh();
        Listen(Hero.ins);
    }

    /// <summary>Follows <paramref name="hero"/>'s changes of this slot from now on, whether or not it holds a skill yet.</summary>
    public void Follow(Hero? hero) => Listen(hero);

    /// <summary>Shows the skill's name and icon; nothing while the slot is empty.</summary>
    public void Refresh()
    {
        if (cfg is not { } row)
            return;
        skillName?.SetLang(row.name);
        // A row that names no icon keeps the button's own picture.
        if (icon != null && !string.IsNullOrEmpty(row.icon))
            icon.Sprite = Stockroom.GetSprite(row.icon);
        // The icon of a slot that was empty is hidden until a skill comes.
        icon?.SceneObject.SetActive(true);
    }

    /// <summary>The heroine put <paramref name="skill"/> into slot <paramref name="index"/>: this button follows when it is its slot.</summary>
    public void GetOnSkillHandler(int index, SkillVO skill)
    {
        if (index != m_Index)
            return;
        vo = skill;
        Refresh();
    }

    /// <summary>Casts the skill, unless the slot is empty, it is cooling down, or the heroine cannot cast now; its cooldown
    /// starts when the skill has finished.</summary>
    public void Onclick()
    {
        if (vo == null || vo.id == 0 || cfg == null || cdTime > 0f)
            return;
        var hero = Hero.ins;
        if (hero == null || !hero.canReleaseSkill || HeroFightItem.ins is not { } fight)
            return;
        hero.currentSkillVO = vo;
        try
        {
            HeroSkillManager.Execute(vo, fight, fight, null, Actor.stage?.monsters, OnSkillEnd, true);
        }
        catch (Exception e)
        {
            Log.Error($"skill {vo.id.ToString(CultureInfo.InvariantCulture)} failed to cast: {e}");
        }
    }

    // The cast has reached its end: the button rests until the row's cooldown has run. A cast cut short (her death, a passed
    // floor, a boss call) never finished, so the button stays ready.
    private void OnSkillEnd(HeroBaseSkillItem item)
    {
        if (!Exists || item.cutShort)
            return;
        if (m_Button != null)
            m_Button.Enabled = false;
        cdTime = item.roleSkillData?.cfg?.cd ?? 0f;
        TimerManager.Register(this, Tick, CdTick);
    }

    private void CdTick()
    {
        if (!Exists)
        {
            TimerManager.UnRegister(this);
            return;
        }
        if (cdTime > Tick)
        {
            cdTime -= Tick;
            cdBackImg?.SceneObject.SetActive(true);
            if (cdTimeTxt != null)
                cdTimeTxt.Value = cdTime.ToString(CountFormat, CultureInfo.InvariantCulture);
            float cd = cfg?.cd ?? 0f;
            if (cdBackImg != null)
                cdBackImg.FillAmount = cd > 0f ? cdTime / cd : 0f;
            return;
        }
        TimerManager.UnRegister(this);
        cdShuaxinObj?.SetActive(true);
        if (SceneObject.ActiveInHierarchy && UIMgr.instance is { } manager)
            manager.StartRoutine(delayed());
        else
            cdShuaxinObj?.SetActive(false); // a hidden HUD would otherwise keep the flash for its next show
        cdTime = 0f;
        if (cdTimeTxt != null)
            cdTimeTxt.Value = "";
        if (m_Button != null)
            m_Button.Enabled = true;
        cdBackImg?.SceneObject.SetActive(false);
    }

    /// <summary>Hides the ready flash after a second of game time.</summary>
    public IEnumerator delayed()
    {
        yield return Wait.Seconds(FlashSeconds);
        if (cdShuaxinObj is { Exists: true } flash)
            flash.SetActive(false);
    }

    private void Listen(Hero? hero)
    {
        if (listened == hero)
            return;
        if (listened != null)
            listened.OnGetOnSkill -= GetOnSkillHandler;
        listened = hero;
        if (hero != null)
            hero.OnGetOnSkill += GetOnSkillHandler;
    }
}
