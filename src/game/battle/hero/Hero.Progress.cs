namespace Pinebrake.Game;

public sealed partial class Hero
{
    /// <summary>The bar's span past the last row when nothing lies below her experience.</summary>
    private const float LastRowSpan = 1f;

    private float _exp = -1f;
    private uint _level;

    /// <summary>Experience threshold of her level.</summary>
    public float expLower;

    /// <summary>Experience threshold of the next level.</summary>
    public float expUpper;

    /// <summary>Her experience; a change is saved in her record and raises her level as the thresholds allow.</summary>
    public float exp
    {
        get => _exp;
        set
        {
            if (value == _exp)
                return;
            float old = _exp;
            _exp = value;
            vo.exp = value;
            onExpChanged?.Invoke(value - old);
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
            level = CalcLevel(_exp, out expLower, out expUpper);
            AnalyticsTracker.SetLevel((int)_level);
        }
    }

    public uint level
    {
        get => _level;
        private set
        {
            if (value == _level)
                return;
            _level = value;
            AchieveDataManager.SetValue(AchieveEnum.ARRIVE_LEVEL, value);
            onLevelChanged?.Invoke(value);
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
        }
    }

    /// <summary>The level of <paramref name="experience"/>: one below that of the first row whose experience exceeds it, with that level's and the next level's thresholds.</summary>
    /// <remarks>At or past the last row's threshold she keeps the last row's level, and the thresholds frame a full bar: the upper one is her experience.</remarks>
    public static uint CalcLevel(float experience, out float lower, out float upper)
    {
        ExperienceConfig? last = null, beforeLast = null;
        foreach (var row in ExperienceConfig.GetDictionary().Values)
        {
            if (row.experience > experience)
            {
                int reached = row.level - 1;
                lower = ExperienceConfig.Get(reached).experience;
                upper = ExperienceConfig.Get(row.level).experience;
                return (uint)reached;
            }
            beforeLast = last;
            last = row;
        }
        upper = experience;
        lower = beforeLast != null && beforeLast.experience < experience ? beforeLast.experience : experience - LastRowSpan;
        return last == null ? 0u : (uint)last.level;
    }
}
