using Pinebrake.Engine;

namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>The part of a skill id that marks the skills that hit all around.</summary>
    private const string RoundSkillMark = "501";

    /// <summary>Routes the model's clip events to the actor's hits, swing ends, skill hits, walk-on and end of death.</summary>
    /// <remarks>Subclasses run this and add their own cases. A name that is no event name is reported and ignored.</remarks>
    public virtual void AnimationEventHandler(object? source, AnimationEventArgs args)
    {
        if (!TryParseEvent(args.EventType, out var evt))
        {
            Log.Warning(Name + " 未知的动画事件: " + args.EventType);
            return;
        }
        switch (evt)
        {
            case AnimationEvent.AttackFrame_01:
            case AnimationEvent.PetAttackFrame_01:
            case AnimationEvent.PetAttackFrame_02:
                KeyAttack();
                break;
            case AnimationEvent.AttackOver:
            case AnimationEvent.PetAttackOver:
                OnAttackOver();
                break;
            case AnimationEvent.Skill01:
            case AnimationEvent.Skill02:
                if (HeroSkillId() is { } id && id.ToString(System.Globalization.CultureInfo.InvariantCulture).Contains(RoundSkillMark, StringComparison.Ordinal))
                    SkillAttackRound();
                else
                    SkillAttackBox();
                break;
            case AnimationEvent.Skill03:
                SkillAttackBox();
                break;
            case AnimationEvent.SkillOver:
                DoMoveDestination();
                break;
            case AnimationEvent.DeathFrame:
                EndDeath();
                break;
        }
    }

    /// <summary>Parses an event name exactly as written: case-sensitive, and no numbers.</summary>
    public static bool TryParseEvent(string name, out AnimationEvent evt) =>
        Enum.TryParse(name, ignoreCase: false, out evt) && Enum.IsDefined(evt) && evt.ToString() == name;
}
