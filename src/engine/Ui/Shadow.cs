using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Draws a copy of the graphic's triangles behind it, offset and tinted.</summary>
public class Shadow : MeshEffect
{
    [Stored] private Colour effectColour = new(0f, 0f, 0f, 0.5f);
    [Stored] private Vector2 effectDistance = new(1f, -1f);
    [Stored] private bool useGraphicAlpha = true;

    public Colour EffectColour { get => effectColour; set { effectColour = value; SetGraphicDirty(); } }

    /// <summary>Offset of the copy in canvas units.</summary>
    public Vector2 EffectDistance { get => effectDistance; set { effectDistance = value; SetGraphicDirty(); } }

    /// <summary>Multiply the copy's alpha by each vertex's own alpha.</summary>
    public bool UseGraphicAlpha { get => useGraphicAlpha; set { useGraphicAlpha = value; SetGraphicDirty(); } }

    public override void ModifyMesh(List<UiVertex> stream)
    {
        if (!IsActiveAndEnabled || stream.Count == 0)
            return;
        var original = stream.ToArray();
        stream.Clear();
        AddCopy(stream, original, effectDistance);
        stream.AddRange(original);
    }

    /// <summary>Appends the vertices of <paramref name="source"/> moved by <paramref name="offset"/> in the effect colour.</summary>
    protected void AddCopy(List<UiVertex> stream, UiVertex[] source, Vector2 offset)
    {
        foreach (var v in source)
        {
            var c = effectColour;
            if (useGraphicAlpha)
                c = c.WithAlpha(c.A * v.Colour.A);
            stream.Add(new UiVertex(v.Position + new Vector3(offset, 0f), v.Uv, c));
        }
    }
}
