namespace Pinebrake.Game;

/// <summary>An older run-time record of a hero skill with its own cooldown countdown; nothing makes one.</summary>
public sealed class HeroSkillData
{
    public SkillConfig skillConfig;

    /// <summary>Seconds of cooldown left.</summary>
    public float currentCd;

    private int countdown;

    public HeroSkillData(SkillConfig skillConfig) => this.skillConfig = skillConfig;

    /// <summary>Counts the row's <c>cd</c> down a second at a time, replacing a countdown that runs; its end only stops it.</summary>
    public void SetCd()
    {
        currentCd = skillConfig.cd;
        int started = ++countdown;
        TimerManager.UnRegister(this);
        if (currentCd <= 0f)
            return;
        TimerManager.Register(this, CommonSkillData.CountdownPeriod, () =>
        {
            if (started != countdown)
                return;
            if (currentCd > 0f)
            {
                currentCd -= CommonSkillData.CountdownPeriod;
                return;
            }
            countdown++;
            TimerManager.UnRegister(this);
        });
    }
}
