using System.Numerics;

namespace Pinebrake.Engine;

public partial class Image
{
    /// <summary>Nine pieces: the corners keep their size, the edges stretch one way, the centre both ways.</summary>
    private void AddSliced(List<UiVertex> stream, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        var s = sprite!;
        var border = s.Border; // left, bottom, right, top in sprite pixels = canvas units
        var (left, right) = Fit(border.X, border.Z, rect.Width);
        var (bottom, top) = Fit(border.Y, border.W, rect.Height);
        float texW = s.Texture.Width, texH = s.Texture.Height;
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [uvMin.X, uvMin.X + border.X / texW, uvMax.X - border.Z / texW, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + border.Y / texH, uvMax.Y - border.W / texH, uvMax.Y];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter)
                    continue;
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0)
                    continue;
                AddQuad(stream, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), Colour);
            }
        }
    }

    /// <summary>Two borders, shrunk in proportion when the rectangle is narrower than both together.</summary>
    private static (float A, float B) Fit(float a, float b, float size)
    {
        float sum = a + b;
        if (sum <= size || sum <= 0)
            return (a, b);
        float k = Math.Max(size, 0f) / sum;
        return (a * k, b * k);
    }
}
