using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game.K;

namespace Pinebrake.Game;

/// <summary>An image that can switch between its sprites, draw in grey, and draw a simple sprite by its own outline.</summary>
[BundleType]
public class UIImage : Image
{
    private const int QuadIndices = 6;
    private const int LowerLeft = 0;
    private const int UpperRight = 2;

    /// <summary>The name of the grey look; our UI grey shader draws it.</summary>
    public const string GrayShader = Shaders.DefaultGray;

    /// <summary>The sprites it can switch between.</summary>
    public Sprite[]? sprites;

    /// <summary>Draw a simple image by the sprite's outline instead of its rectangle.</summary>
    public bool usePolygon;

    public Sprite? currentSprite => Sprite;

    /// <summary>Shows <see cref="sprites"/>[<paramref name="index"/>]; an index past the end changes nothing.</summary>
    public void ShowSprite(int index)
    {
        if (sprites != null && index >= 0 && index < sprites.Length)
            Sprite = sprites[index];
    }

    /// <summary>Draws in grey through a new material of its own, or with the default material again.</summary>
    public void ShowGray(bool gray) => Material = gray ? Shaders.Create(Shaders.UIGrey, GrayShader) : null;

    protected override void OnPopulateMesh(List<UiVertex> stream)
    {
        base.OnPopulateMesh(stream);
        var sprite = Sprite;
        if (!usePolygon || Type != ImageType.Simple || sprite == null || sprite.Triangles.Length <= QuadIndices || stream.Count <= UpperRight)
            return;
        var min = stream[LowerLeft].Position;
        var max = stream[UpperRight].Position;
        var vertices = ListPool<UiVertex>.Get();
        var indices = ListPool<int>.Get();
        var outline = sprite.Vertices;
        var uvs = sprite.VertexUvs;
        var size = new Vector2(sprite.Width, sprite.Height);
        var centre = size * 0.5f;
        for (int i = 0; i < outline.Length; i++)
        {
            var t = (outline[i] - centre) / size + new Vector2(0.5f);
            vertices.Add(new UiVertex(new Vector3(float.Lerp(min.X, max.X, t.X), float.Lerp(min.Y, max.Y, t.Y), 0f), uvs[i], Colour));
        }
        indices.AddRange(sprite.Triangles);
        stream.Clear();
        foreach (int index in indices)
            stream.Add(vertices[index]);
        ListPool<UiVertex>.Release(vertices);
        ListPool<int>.Release(indices);
    }
}
