namespace Pinebrake.Game;

/// <summary>What a pet is doing.</summary>
public static class PetStateTypeEnum
{
    public const int WALK = 0;
    public const int FIGHT = 1;
    public const int TRACE = 2;
}
