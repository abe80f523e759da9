namespace Pinebrake.Assets;

/// <summary>What a model is for; the content checks ask each role for the clips, events and hang points it needs.</summary>
public enum ModelRole
{
    Prop,
    HeroBody,
    HeroHair,
    HeroWeapon,
    Monster,
}
