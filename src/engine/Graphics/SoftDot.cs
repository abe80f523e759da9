namespace Pinebrake.Engine;

/// <summary>A white texture whose alpha falls smoothly from the centre to nothing at the rim: blob shadows and particles.</summary>
public static class SoftDot
{
    private const int Size = 64;
    private static Texture? texture;

    public static Texture Texture => texture ??= Make();

    private static Texture Make()
    {
        var px = new byte[Size * Size * 4];
        float half = (Size - 1) * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x - half) / half, dy = (y - half) / half;
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                int i = (y * Size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round((1f - d * d * (3f - 2f * d)) * 255f);
            }
        }
        return new Texture(Size, Size, px) { Name = "SoftDot", KeepPixels = true };
    }
}
