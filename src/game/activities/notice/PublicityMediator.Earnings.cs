namespace Pinebrake.Game;

// The offline earnings: the kills made while away advance the stage, and their coins come through the reward screen.
public sealed partial class PublicityMediator
{
    public const string OfflineKillKey = "offlineKill";
    public const string RewardName = "name_1105";
    public const string RewardTitle = "离线奖励";

    /// <summary>Fewer seconds away than this earn nothing.</summary>
    public const long MinAwaySeconds = 61;

    /// <summary>The guide step from which the earnings are paid.</summary>
    public const int MinGuideStep = 10;

    /// <summary>Offline kills that pass one level, on every level.</summary>
    public const uint KillsPerLevel = 20;

    /// <summary>Bought auto-cast time below this is left alone.</summary>
    public const float MinAutoCastSeconds = 60;

    private const long SecondsPerMinute = 60;
    private const float MinutesPerKillShare = 2.4f;

    /// <summary>Advances the stage by the kills made while away, grants their coins through the reward screen (the heroine goes
    /// on when it calls back), or sends her on at once when there is nothing to pay.</summary>
    /// <remarks>The absence is the one of the save that was loaded, and it is paid once: a later call pays nothing.</remarks>
    public void OnOfflineReward()
    {
        var record = Global.PlayerVO;
        uint level = CalcOfflineMapLevel(out uint killCount);
        record.mapLevel = level;
        record.mapKillCount = killCount;
        float coin = CalcOfflineCoin();
        record.loadedSaveTime = 0;
        // The stage takes the written level and count now, so the HUD shows them and the next kill counts on from them.
        Map.ins?.AdoptRecordProgress();
        if (coin > 0)
        {
            var reward = new RewardData { coin = coin, name = RewardName, title = RewardTitle };
            SendNotification(NotificationConstant.SHOW_REWARD_VIEW, reward, "", OnOfflineRewardComplete);
        }
        else
        {
            OnOfflineRewardComplete(null);
        }
    }

    /// <summary>The level and kill count after the kills made while away; the current ones when nothing was earned.</summary>
    public uint CalcOfflineMapLevel(out uint killCount)
    {
        var record = Global.PlayerVO;
        long minutes = AwayMinutes(record, out _);
        if (minutes == 0)
        {
            killCount = record.mapKillCount;
            return record.mapLevel;
        }
        uint kills = (uint)(OfflineKill() * minutes + record.mapKillCount);
        return OfflineMapLevel(record.mapLevel, kills, out killCount);
    }

    /// <summary>Where <paramref name="kills"/> counted on <paramref name="mapLevel"/> lead: each 20 pass a level, and the advance
    /// stops on the next boss level, with its count full when kills were left over; a boss is never passed offline.</summary>
    public static uint OfflineMapLevel(uint mapLevel, uint kills, out uint killCount)
    {
        if (kills < KillsPerLevel)
        {
            killCount = kills;
            return mapLevel;
        }
        if (Map.IsBossLevel(mapLevel))
        {
            killCount = KillsPerLevel;
            return mapLevel;
        }
        uint steps = kills / KillsPerLevel;
        for (uint i = 1; i <= steps; i++)
        {
            uint level = mapLevel + i;
            if (Map.IsBossLevel(level))
            {
                killCount = i < steps ? KillsPerLevel : kills % KillsPerLevel;
                return level;
            }
        }
        killCount = kills % KillsPerLevel;
        return mapLevel + steps;
    }

    /// <summary>The coins earned while away, at the coin drop of the loaded save's level; also takes the time away off the bought
    /// auto-cast time.</summary>
    public float CalcOfflineCoin()
    {
        var record = Global.PlayerVO;
        long minutes = AwayMinutes(record, out long away);
        if (minutes == 0)
            return 0;
        float offlineKill = OfflineKill();
        float drop = Formula.CoinDrop(Global.GoldRatio, record.loadedSaveMapLevel);
        if (record.autoUseSkillTime >= MinAutoCastSeconds)
            record.autoUseSkillTime = MathF.Max(record.autoUseSkillTime - away, 0);
        return minutes / MinutesPerKillShare * offlineKill * drop;
    }

    /// <summary>Whole minutes away, measured from the save that was loaded to the start of this run; 0 when nothing is earned (never
    /// saved, paid already, still in the guide, or a minute or less away).</summary>
    private static long AwayMinutes(PlayerVO record, out long away)
    {
        away = record.startTime - record.loadedSaveTime;
        if (record.loadedSaveTime == 0 || record.guideStep < MinGuideStep || away < MinAwaySeconds)
            return 0;
        return away / SecondsPerMinute;
    }

    private static float OfflineKill() => ParameterConfig.GetFloat(OfflineKillKey);

    /// <summary>The reward screen's callback: the heroine walks on to her destination.</summary>
    public void OnOfflineRewardComplete(object? _)
    {
        if (Map.ins?.hero is { } hero)
            hero.DoMoveDestination();
    }
}
