using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Monster
{
    public const string DieSound = "1001";
    public const string BossDieSound = "1003";

    /// <summary>Slots of the attacker ring that a death frees.</summary>
    private const int RingSlots = 5;

    private const int KillEnemyTask = 5001;
    private const int KillBossTask = 5002;

    /// <summary>Starts the death: its sound, the freed attacker slots and the death effect.</summary>
    public override void Die(bool dispatch)
    {
        if (isDead)
            return;
        base.Die(dispatch);
        var boss = stage?.currentBoss;
        if (boss == null)
            AudioController.Instance?.AudioDiePlay(DieSound);
        else if (boss.cfg == cfg)
            AudioController.Instance?.AudioBossDiePlay(BossDieSound);
        if (GetComponent<CommonFightItem>() is { } fight)
        {
            Log.Info("怪物死亡，停止帧");
            fight.FrameStop();
            // Its casts end with it: their timers would act on a model that the pool hands to the next monster.
            fight.CancelCasts();
        }
        if (GetComponent<SlotManager>() is { } ring)
        {
            for (int slot = 0; slot < RingSlots; slot++)
                ring.Release(slot);
        }
        ShowDieEffect();
    }

    /// <summary>Ends the death: the kill is told, gear and model go back to the pool, the kill is counted and the component goes.</summary>
    public override void Death(bool dispatch)
    {
        // Asked before the kill is told, so that a stage that lets go of its boss there still counts a boss.
        bool wasCalledBoss = stage != null && stage.currentBoss == this;
        base.Death(dispatch);
        weapon = Return(weapon);
        mask = Return(mask);
        if (hpBar != null)
            ObjectPool.global.Push(hpBar.SceneObject);
        ObjectPool.global.Push(SceneObject);
        if (animDispatcher != null)
            animDispatcher.OnEventDispatch -= AnimationEventHandler;
        OnHurt -= OnHurtHandler;
        GetComponent<CommonSKillInit>()?.DestroySelf();
        // The fight item goes too, so that the pooled model does not carry this monster's skills to its next user.
        GetComponent<CommonFightItem>()?.DestroySelf();
        if (GetComponent<BuffableEntity>() is { } buffs)
        {
            buffs.EndAll();
            buffs.DestroySelf();
        }
        if (wasCalledBoss)
        {
            AchieveDataManager.SetData(AchieveEnum.KILL_BOSS_NUMBER, 1);
            TaskDataStatistics.Gather(KillBossTask, 1);
            AchieveDataManager.SetData(AchieveEnum.GET_EQ, 1);
        }
        else
        {
            TaskDataStatistics.Gather(KillEnemyTask, 1);
            AchieveDataManager.SetData(AchieveEnum.KILL_ENEMY_NUMBER, 1);
        }
        if (isBoss && cfg != null)
        {
            foreach (var elf in cfg.elfs)
                RemoveElf(elf);
        }
        // Passives that others put on it (an aura's mark) go too, or their effects would ride the pooled model into its next life.
        foreach (var elf in elfs.ToArray())
            RemoveElf(elf);
        DestroySelf();
    }

    private static SceneObject? Return(SceneObject? gear)
    {
        if (gear == null)
            return null;
        if (stage != null)
            gear.Transform.SetParent(stage.Transform, true);
        ObjectPool.global.Push(gear);
        return null;
    }
}
