namespace Pinebrake.Engine;

/// <summary>A number drawn uniformly between two bounds (equal bounds give a constant).</summary>
public struct FloatRange
{
    public float Min;
    public float Max;

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public FloatRange(float value) : this(value, value) { }

    public readonly float Pick(Random random) => Min + (float)random.NextDouble() * (Max - Min);
}
