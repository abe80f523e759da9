/*
 * Turns SVG files into sprites on a shared page of fixed width. Build renders the files to
 * bitmaps, Pack chooses their places, and the bitmaps are then drawn there and described as
 * PackedSprites. Images, places and sprites are matched by index, so the lists must keep the same
 * order. Sizes and borders are in page pixels, Scale times the picture's units.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pinebrake.Assets;

/// <summary>Renders a folder of SVG files into one atlas page, packed in shelves, with nine-slice borders read from the files.</summary>
public static partial class AtlasBuilder
{
    private const int Padding = 2;
    private const int PageWidth = 1024;
    private const float Scale = 2f;

    public static Atlas Build(string name, string folder)
    {
        // The file system promises no order, so an ordinal sort keeps the page the same from one
        // machine to the next.
        var files = Directory.GetFiles(folder, "*.svg").OrderBy(f => f, StringComparer.Ordinal).ToList();
        if (files.Count == 0)
            throw BakeException.At(folder, "no SVG files for the atlas");
        var images = new List<(string Name, SKBitmap Bitmap, int[] Border)>();
        try
        {
            foreach (var file in files)
                images.Add((Path.GetFileNameWithoutExtension(file), Render(file, out var border), border));
            var placed = Pack(images.Select(i => (i.Bitmap.Width, i.Bitmap.Height)).ToList(), out int height);
            using var page = new SKBitmap(PageWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(SKColors.Transparent);
                for (int i = 0; i < images.Count; i++)
                    canvas.DrawBitmap(images[i].Bitmap, placed[i].X, placed[i].Y, SKSamplingOptions.Default, null);
            }
            using var png = page.Encode(SKEncodedImageFormat.Png, 100);
            // Places count down from the top of the page, sprite rectangles up from the bottom: on
            // a page 256 high, a sprite 60 high placed at 2 gets Y = 256 - 2 - 60 = 194.
            var sprites = images.Select((img, i) => new PackedSprite(img.Name, placed[i].X,
                height - placed[i].Y - img.Bitmap.Height, img.Bitmap.Width, img.Bitmap.Height, img.Border)).ToList();
            return new Atlas(name, png.ToArray(), PageWidth, height, sprites);
        }
        finally
        {
            // Also reached when a later file fails to render, so the bitmaps made before it are
            // released.
            foreach (var image in images)
                image.Bitmap.Dispose();
        }
    }

    private static SKBitmap Render(string file, out int[] border)
    {
        string text = File.ReadAllText(file);
        using var svg = new Svg.Skia.SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(text);
        }
        catch (Exception e) when (e is not BakeException)
        {
            throw BakeException.At(file, $"not a readable SVG picture ({e.Message})");
        }
        if (picture == null)
            throw BakeException.At(file, "not a readable SVG picture");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw BakeException.At(file, "the picture has no size");
        // Rounded up so that a fraction of a pixel at the right or lower edge is not cut off.
        int w = (int)MathF.Ceiling(bounds.Width * Scale), h = (int)MathF.Ceiling(bounds.Height * Scale);
        var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            canvas.DrawPicture(picture);
        }
        border = ReadSlice(file, text);
        return bitmap;
    }

    /// <summary>Borders come from the root's data-slice="left bottom right top" in picture units; none means no slicing.</summary>
    private static int[] ReadSlice(string file, string text)
    {
        // The first data-slice in the text is taken. Its numbers are scaled like the picture, so
        // "8 8 8 8" becomes 16 pixels a side.
        var match = SliceAttribute().Match(text);
        if (!match.Success)
            return [0, 0, 0, 0];
        var parts = match.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || !parts.All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
            throw BakeException.At(file, $"data-slice needs four numbers, not '{match.Groups[1].Value}'");
        return parts.Select(p => (int)MathF.Round(float.Parse(p, CultureInfo.InvariantCulture) * Scale)).ToArray();
    }

    /// <summary>
    /// Fills shelves from left to right. Sprites of 500x300, 500x200 and 500x100 put two on the
    /// first shelf, at x 2 and 504; the third would pass 1024, so it starts a shelf at y = 2 + 300
    /// + 2 = 304. That needs 304 + 100 + 2 = 406 rows, which becomes 512.
    /// </summary>
    private static List<(int X, int Y)> Pack(List<(int W, int H)> sizes, out int height)
    {
        // Tallest first along shelves; the order is fixed by the sizes and names, so bakes agree.
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenBy(i => i).ToList();
        var placed = new (int X, int Y)[sizes.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Padding > PageWidth)
                throw new BakeException($"sprite {i} is wider than an atlas page");
            if (x + w + Padding > PageWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            // Stored under the sprite's own index, not its turn in the sorted order, so callers
            // can pair places with their images.
            placed[i] = (x, y);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        height = NextPowerOfTwo(y + shelf + Padding);
        return placed.ToList();
    }

    /// <summary>
    /// A value that is already a power of two is kept: 406 gives 512, and so does 512.
    /// </summary>
    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v)
            p <<= 1;
        return p;
    }

    [GeneratedRegex("data-slice=\"([^\"]*)\"")]
    private static partial Regex SliceAttribute();
}
