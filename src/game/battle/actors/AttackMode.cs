namespace Pinebrake.Game;

/// <summary>How an actor reaches its target.</summary>
public enum AttackMode
{
    Melee = 0,
    Remote = 1,
}
