namespace Pinebrake.Game;

/// <summary>The pet and monster skill kinds, as the monster skill table's <c>type</c> names them.</summary>
public static class CommonSkillTypeEnum
{
    public const int AVATAR_SHIELD = 1;
    public const int SUMMON = 2;
    public const int MAGIC_SHIEL = 3;
    public const int MAGIC_IMMUNE = 4;
    public const int PHYSICS_IMMUNE = 5;
    public const int LIFE_IMMUNE = 6;
    public const int SPELL_DAMAGE = 7;
    public const int SPELL_GROUP_DAMAGE = 8;
    public const int SPELL_GROUP_DOT_DAMAGE = 9;
    public const int SPELL_GROUP_DOT_DAMAGE_DIZZY = 10;
    public const int LIFE_RECOVER = 11;
    public const int SPELL_GROUP_DAMAGE_ME = 12;
}
