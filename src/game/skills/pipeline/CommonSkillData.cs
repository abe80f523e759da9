namespace Pinebrake.Game;

/// <summary>One skill of one pet or monster at run time: its row, its caster's fight item and the cooldown left.</summary>
public sealed class CommonSkillData
{
    /// <summary>Period and step of the cooldown countdown (s).</summary>
    public const float CountdownPeriod = 1f;

    public MonsterSkillConfig skillConfig;
    public CommonFightItem? m_SourceItem;

    /// <summary>Seconds of cooldown left; 0 until the first cast.</summary>
    public float currentCd;

    // Each start of the countdown gets a new number; a tick of an older start, still due in the same run, does nothing.
    private int countdown;

    public CommonSkillData(MonsterSkillConfig skillConfig, CommonFightItem? sourceItem)
    {
        this.skillConfig = skillConfig;
        m_SourceItem = sourceItem;
    }

    /// <summary>Starts the cooldown from the row's <c>cd</c>; a countdown that runs is replaced, so exactly one runs afterwards.</summary>
    public void SetCd()
    {
        currentCd = skillConfig.cd;
        int started = ++countdown;
        TimerManager.UnRegister(this);
        if (currentCd > 0f)
            TimerManager.Register(this, CountdownPeriod, () => Tick(started));
    }

    private void Tick(int started)
    {
        if (started != countdown)
            return;
        if (currentCd > 0f)
        {
            currentCd -= CountdownPeriod;
            return;
        }
        // The countdown stops before the caster chooses again, so that a cast made at once restarts it and it stays.
        countdown++;
        TimerManager.UnRegister(CommonFightItem.SharedCountdownKey);
        TimerManager.UnRegister(this);
        var item = m_SourceItem;
        if (item == null || !item.Exists)
            return;
        item.Ai();
        item.FrameStart();
    }
}
