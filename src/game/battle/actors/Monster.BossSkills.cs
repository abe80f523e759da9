using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Monster
{
    /// <summary>A boss answers a hurt with its next boss skill, at most once per cooldown; the first hurt casts at once.</summary>
    private void OnHurtHandler(object? sender, EventArgs args)
    {
        if (!isBoss || !hasSkill || _skillCdTimer > 0f)
            return;
        if (_skillReleaseTime > 0f)
            SingSkill();
        else
            GenerateGhost();
        _skillCdTimer = _skillCdTime;
    }

    /// <summary>Casts: the cast effect, the casting clip facing the heroine, and the boss skill when the cast time is over.</summary>
    public override void SingSkill()
    {
        RecycleEffect();
        _singEffect = Stockroom.GetInstance(CastEffect);
        _singEffect.Transform.Position = Transform.Position;
        SwitchStatus(ActorStatus.SingSkill);
        SwitchAnimation(AnimationName.SingSkill01, true);
        if (hero is { } h)
            RotationTo(h.Transform.Position);
        Invoke(nameof(GenerateGhost), _skillReleaseTime);
    }

    /// <summary>Breaks the cast off: its effect goes back and its boss skill never comes.</summary>
    public override void StopSingSkill()
    {
        RecycleEffect();
        CancelInvoke(nameof(GenerateGhost));
    }

    /// <summary>Casts the next boss skill now, whatever the cooldown.</summary>
    public void ReleaseSkill()
    {
        if (_skillReleaseTime > 0f)
            SingSkill();
        else
            GenerateGhost();
    }

    /// <summary>Ends a cast with the next boss skill of the config, in order and round again: the skill is added and handed its row's parameters; then the boss stands.</summary>
    /// <remarks>A failure is reported and the monster carries on; the index moves on regardless.</remarks>
    public void GenerateGhost()
    {
        RecycleEffect();
        var ghosts = Config.ghosts;
        int i = _nextReleaseSkillIdx++;
        try
        {
            var row = BossSkillConfig.Get(ghosts[i]);
            lastGhostKind = GhostManager.KindName(row.Ghost);
            var ghost = GhostManager.Create(row.Ghost, SceneObject) ?? throw new KeyNotFoundException("no boss skill " + lastGhostKind);
            ghost.SetParameters(row.parameters);
        }
        catch (Exception e)
        {
            Log.Error(Name + " 添加Boss技能失败: " + e.Message);
        }
        if (_nextReleaseSkillIdx >= ghosts.Length)
            _nextReleaseSkillIdx = 0;
        Idle();
    }

    /// <summary>The kind name of the boss skill of the last cast; none before the first.</summary>
    public string? lastGhostKind { get; private set; }

    /// <summary>Sends the cast effect back to the pool.</summary>
    public void RecycleEffect()
    {
        if (_singEffect == null)
            return;
        ObjectPool.global.Push(_singEffect);
        _singEffect = null;
    }
}
