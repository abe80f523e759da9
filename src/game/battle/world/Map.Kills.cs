using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>Seconds after a kill before the level is settled; kills closer together are settled once.</summary>
    public const float AccountDelay = 0.1f;

    /// <summary>Coin pieces of an ordinary kill, a kill's marker pieces and a boss's pieces.</summary>
    public const int KillCoinPieces = 10;
    public const int KillMarkerPieces = 5;
    public const int BossCoinPieces = 20;

    /// <summary>A boss pays this many times an ordinary kill's experience.</summary>
    public const float BossExpFactor = 100f;

    /// <summary>A called boss waits at a waypoint whose path from the heroine's last one is at least this long.</summary>
    public const float BossPointDistance = 25f;

    public const string BossRatioParameter = "bossRatio";

    /// <summary>The kill road: counts the kill, pays its coins and experience, and settles the level shortly after.</summary>
    public void OnMonsterDeath(Actor actor)
    {
        actor.onDieEnd -= OnMonsterDeath;
        AdoptRecordProgress();
        killCount += crazyMode ? (uint)_crazyAddition : 1u;
        float coin = KillCoin();
        float exp = KillExp(level);
        var at = actor.Transform.Position;
        var animator = CoinAnimator.ins;
        if (actor != currentBoss)
        {
            if (crazyMode)
            {
                coin *= _crazyAddition;
                exp *= _crazyAddition;
            }
            animator?.Play(CoinAnimator.BattleCoin, coin, KillCoinPieces, at, false, UILayerType.Layer4);
            animator?.Play(CoinAnimator.KillMarker, coin, KillMarkerPieces, at, false, UILayerType.Layer4);
        }
        else
        {
            coin *= ParameterConfig.GetFloat(BossRatioParameter);
            exp *= BossExpFactor;
            animator?.Play(CoinAnimator.BattleCoin, coin, BossCoinPieces, at, true, UILayerType.Layer4);
        }
        if (animator == null)
            Global.PlayerVO.Coin += coin;
        if (hero != null)
            hero.exp += exp;
        Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
        RemoveMonster(actor);
        CancelInvoke(nameof(Account));
        Invoke(nameof(Account), AccountDelay);
    }

    /// <summary>Pays for a tracked summon: coins and experience, no kill and no settlement.</summary>
    public void OnMonsterSummonDieEnd(Actor summon)
    {
        float coin = KillCoin();
        if (CoinAnimator.ins is { } animator)
            animator.Play(CoinAnimator.BattleCoin, coin, KillCoinPieces, summon.Transform.Position, false, UILayerType.Layer4);
        else
            Global.PlayerVO.Coin += coin;
        if (hero != null)
            hero.exp += KillExp(level);
        summon.onDieEnd -= OnMonsterSummonDieEnd;
        monsters.Remove(summon);
    }

    /// <summary>The coins of an ordinary kill on the current level, with the heroine's coin bonus.</summary>
    private float KillCoin() => Formula.CoinDrop(Global.GoldRatio, level) * (hero?.GetCoinAddRatio ?? 1f);

    /// <summary>Settles the level: passes it when its kills (or its called boss) are done, else walks on once the waypoint is clear.</summary>
    public void Account()
    {
        // A rebirth under way has cleared the stage and commits level 1 itself.
        if (passRunning || callReborn)
            return;
        if (!IsBossLevel(level))
        {
            if (killCount >= KILL_FULL_COUNT)
            {
                PassLevel();
                return;
            }
        }
        else if (bossCalled && (currentBoss == null || !currentBoss.Exists))
        {
            PassLevel();
            return;
        }
        if (monsters.Count == 0)
            PassPoint();
    }

    /// <summary>Calls this level's boss at a waypoint at least 25 away from the one the heroine came from.</summary>
    /// <returns>False, and nothing changes, when a boss is already called, she is dead, a pass is under way or the level has no boss.</returns>
    public bool CallBoss()
    {
        if (!IsCanCallBoss || passRunning || currentBossId == 0 || sourcePoint == null)
            return false;
        bossCalled = true;
        // A skill she is casting ends here: its targets go and she heads for the boss.
        hero?.StopSkill();
        destinationPoint = GetNextMonsterPoint(sourcePoint, BossPointDistance);
        onDestinationChanged?.Invoke();
        currentBoss = GenerateMonster(currentBossId, 1, destinationPoint.Transform.Position);
        if (currentBoss != null)
            currentBoss.isBoss = true;
        return true;
    }

    /// <summary>The main screen's call: every monster dies without pay and the list is emptied, then the boss is called.</summary>
    private void OnHudCallBoss()
    {
        if (!IsCanCallBoss || passRunning)
            return;
        ClearMonsters();
        CallBoss();
    }
}
