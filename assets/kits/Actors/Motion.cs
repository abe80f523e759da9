namespace Pinebrake.Assets;

/// <summary>How a body plan moves: the sizes of its breath, hop, swing and fall, so one clip kit serves every plan.</summary>
public sealed record Motion
{
    /// <summary>How far the top sinks on each breath of the idle.</summary>
    public float Breath { get; init; } = 0.05f;

    /// <summary>Height of each hop of the walk; a floater bobs instead of hopping.</summary>
    public float Hop { get; init; } = 0.12f;

    /// <summary>Seconds of one walk cycle (two steps).</summary>
    public float Stride { get; init; } = 0.5f;

    /// <summary>How far the body lunges forward at the strike.</summary>
    public float Lunge { get; init; } = 0.3f;

    /// <summary>Seconds from the start of a swing to its hit; the swing takes about twice as long.</summary>
    public float WindUp { get; init; } = 0.4f;

    /// <summary>True for plans with no feet: they hover and bob, and sink to the ground when they die.</summary>
    public bool Floats { get; init; }

    /// <summary>How high a floater hovers.</summary>
    public float Hover { get; init; }

    /// <summary>Degrees the legs (feet bones) swing in the walk.</summary>
    public float LegSwing { get; init; } = 22f;

    /// <summary>Degrees the arms swing in the walk.</summary>
    public float ArmSwing { get; init; } = 20f;

    /// <summary>Degrees the arms rest out from the body.</summary>
    public float ArmRest { get; init; } = 12f;
}
