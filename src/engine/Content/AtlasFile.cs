namespace Pinebrake.Engine;

/// <summary>The stored form of a sprite atlas: its page images and the sprites' rectangles on them.</summary>
public sealed class AtlasFile
{
    /// <summary>Zip entries of the PNG pages.</summary>
    public List<string> pages = new();
    public List<AtlasSprite> sprites = new();
}

/// <summary>One sprite of an atlas: a rectangle in page pixels, origin at the lower left, with its nine-slice borders.</summary>
public sealed class AtlasSprite
{
    public string name = "";
    public int page;
    public float x;
    public float y;
    public float width;
    public float height;
    /// <summary>Left, bottom, right, top.</summary>
    public float[] border = [0, 0, 0, 0];
    public float pivotX = 0.5f;
    public float pivotY = 0.5f;
}
