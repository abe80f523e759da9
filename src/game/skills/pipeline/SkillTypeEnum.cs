namespace Pinebrake.Game;

/// <summary>The heroine's skill kinds, as the skill table's <c>type</c> names them.</summary>
public static class SkillTypeEnum
{
    public const int THREEBATTER = 1;
    public const int HIT = 2;
    public const int SHIELD = 3;
    public const int FLAAHHIT = 4;
    public const int CATRAIN = 5;
    public const int TURNED = 6;
}
