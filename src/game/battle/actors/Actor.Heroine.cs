namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>The id of the skill the heroine is casting, or none.</summary>
    private static int? HeroSkillId() => Hero.ins?.currentSkillVO?.id;
}
