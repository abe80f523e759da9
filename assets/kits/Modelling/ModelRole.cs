namespace Pinebrake.Assets;

/// <summary>What a model is for; the content checks ask each role for the clips, events, hang points and parts it needs.</summary>
public enum ModelRole
{
    Prop,
    HeroBody,
    HeroHair,
    HeroWeapon,

    /// <summary>The heroine's base object: skill check boxes and the navigation agent, no mesh of its own.</summary>
    HeroBase,

    /// <summary>A monster that fights in melee, with a swing for either hand.</summary>
    Monster,

    /// <summary>A monster that shoots from either hand; it can also swing.</summary>
    RangedMonster,

    /// <summary>A boss or big boss: a melee monster that also casts and holds skills.</summary>
    Boss,

    /// <summary>A fighting pet, melee or ranged.</summary>
    Pet,

    /// <summary>The weapon every monster carries in one hand.</summary>
    MonsterWeapon,

    /// <summary>A world's monster mask, worn beside the head.</summary>
    MonsterMask,

    /// <summary>A figure that only dances and poses (crazy mode).</summary>
    Dancer,
}
