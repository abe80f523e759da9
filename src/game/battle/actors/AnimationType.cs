namespace Pinebrake.Game;

/// <summary>The kind of clip an actor last asked for.</summary>
public enum AnimationType
{
    Idle = 0,
    Move = 1,
    Attack = 2,
    Skill = 3,
}
