namespace Pinebrake.Engine;

/// <summary>Where an <see cref="Animator"/> is: its state's name, normalised time (past 1 once the clip has played) and length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;
}
