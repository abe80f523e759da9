namespace Pinebrake.Game;

/// <summary>The temporary look in force on an actor: none, frozen, clone or transformed.</summary>
public enum ActorMaterial
{
    None = 0,
    Ice = 1,
    fenshen = 2,
    bianshen = 3,
}
