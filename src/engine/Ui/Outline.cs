using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Draws four offset copies of the graphic's triangles behind it, giving text an outline.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(List<UiVertex> stream)
    {
        if (!IsActiveAndEnabled || stream.Count == 0)
            return;
        var original = stream.ToArray();
        var d = EffectDistance;
        stream.Clear();
        AddCopy(stream, original, new Vector2(d.X, d.Y));
        AddCopy(stream, original, new Vector2(d.X, -d.Y));
        AddCopy(stream, original, new Vector2(-d.X, d.Y));
        AddCopy(stream, original, new Vector2(-d.X, -d.Y));
        stream.AddRange(original);
    }
}
