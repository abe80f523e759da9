namespace Pinebrake.Engine;

/// <summary>Values at times 0 to 1, linear between keys; 1 everywhere when it has no keys.</summary>
public sealed class FloatCurve
{
    public List<CurveKey> Keys = new();

    public FloatCurve() { }

    public FloatCurve(params CurveKey[] keys) => Keys.AddRange(keys.OrderBy(k => k.Time));

    public float Evaluate(float t)
    {
        if (Keys.Count == 0)
            return 1f;
        if (t <= Keys[0].Time)
            return Keys[0].Value;
        for (int i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (t <= b.Time)
            {
                var a = Keys[i - 1];
                float span = b.Time - a.Time;
                return a.Value + (b.Value - a.Value) * (span <= 0f ? 1f : (t - a.Time) / span);
            }
        }
        return Keys[^1].Value;
    }
}

/// <summary>A value at a time of a <see cref="FloatCurve"/>.</summary>
public struct CurveKey
{
    public float Time;
    public float Value;

    public CurveKey(float time, float value)
    {
        Time = time;
        Value = value;
    }
}
