namespace Pinebrake.Engine;

/// <summary>Colours at times 0 to 1, blended linearly between keys; held beyond the first and last key.</summary>
public sealed class ColourGradient
{
    public List<ColourKey> Keys = new();

    public ColourGradient() { }

    public ColourGradient(params ColourKey[] keys) => Keys.AddRange(keys.OrderBy(k => k.Time));

    public Colour Evaluate(float t)
    {
        if (Keys.Count == 0)
            return Colour.White;
        if (t <= Keys[0].Time)
            return Keys[0].Colour;
        for (int i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (t <= b.Time)
            {
                var a = Keys[i - 1];
                float span = b.Time - a.Time;
                return Colour.Lerp(a.Colour, b.Colour, span <= 0f ? 1f : (t - a.Time) / span);
            }
        }
        return Keys[^1].Colour;
    }
}

/// <summary>A colour at a time of a <see cref="ColourGradient"/>.</summary>
public struct ColourKey
{
    public float Time;
    public Colour Colour;

    public ColourKey(float time, Colour colour)
    {
        Time = time;
        Colour = colour;
    }
}
