using Pinebrake.Engine;
using Pinebrake.Game;
using SkiaSharp;

namespace Pinebrake.Assets;

/// <summary>Loads a baked screen from its bundle into a headless runtime and paints the triangles its canvas built into a
/// PNG the size of the game's window, to look at the screen as the game lays it out.</summary>
public static class ScreenPreview
{
    private const int LayoutFrames = 3;
    private const double FrameSeconds = 1.0 / 30;
    private static readonly SKColor Behind = new(0x20, 0x20, 0x20);

    /// <param name="seconds">How long the screen has been shown, for screens that move; at least the frames layout needs.</param>
    public static void Render(string bundleDir, string screen, string png, float seconds = 0)
    {
        var recipe = Catalogue.Screens.FirstOrDefault(s => s.Name == screen)
            ?? throw new BakeException($"no screen called '{screen}' ({string.Join(", ", Catalogue.Screens.Select(s => s.Name))})");
        Init.RegisterBundleTypes();
        var host = new SteppedHost(Path.Combine(Path.GetTempPath(), $"pinebrake-screen-{Environment.ProcessId}"));
        var runtime = new Runtime(host);
        var catalog = new BundleCatalog(host.DataFolder, bundleDir);
        var bundle = catalog.Load(recipe.Bundle);
        var template = bundle.LoadAsset<SceneObject>(screen) ?? throw new BakeException($"{recipe.Bundle} holds no template '{screen}'");

        var root = new SceneObject("Canvas", rect: true) { Layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        SceneObject.Instantiate(template, root.Transform);
        int frames = Math.Max(LayoutFrames, (int)MathF.Round(seconds / (float)FrameSeconds));
        for (int i = 0; i < frames; i++)
        {
            host.Advance(FrameSeconds);
            runtime.Step();
        }

        // Drawing asks the canvas for its batches; here nothing draws, so ask for them as drawing would.
        canvas.Refresh();
        var (width, height) = host.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var paper = surface.Canvas;
        paper.Clear(Behind);
        // Widgets sit in the canvas's own space, y up; the picture's rows run from the top.
        var corners = root.RectTransform.WorldCorners();
        var low = corners.Aggregate(System.Numerics.Vector3.Min);
        var high = corners.Aggregate(System.Numerics.Vector3.Max);
        paper.Scale(width / (high.X - low.X), -height / (high.Y - low.Y));
        paper.Translate(-low.X, -high.Y);
        var images = new Dictionary<Texture, SKImage>();
        try
        {
            foreach (var entry in canvas.Entries)
            {
                if (entry.Batch is not { } batch || batch.Vertices.Count == 0)
                    continue;
                paper.Save();
                if (entry.Clip is { } clip)
                {
                    var r = clip.PixelRect(null);
                    paper.ClipRect(new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height));
                }
                Paint(paper, batch, ImageOf(batch.Texture, images));
                paper.Restore();
            }
        }
        finally
        {
            foreach (var image in images.Values)
                image.Dispose();
            root.Destroy();
        }
        using var shot = surface.Snapshot();
        using var data = shot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(png, data.ToArray());
    }

    private static void Paint(SKCanvas paper, VertexBatch batch, SKImage image)
    {
        var positions = new SKPoint[batch.Vertices.Count];
        var uvs = new SKPoint[batch.Vertices.Count];
        var colours = new SKColor[batch.Vertices.Count];
        for (int i = 0; i < positions.Length; i++)
        {
            var v = batch.Vertices[i];
            positions[i] = new SKPoint(v.Position.X, v.Position.Y);
            // Texture rows are stored from the top; v runs up from the bottom row.
            uvs[i] = new SKPoint(v.Uv.X * image.Width, (1 - v.Uv.Y) * image.Height);
            uint c = v.Colour;
            colours[i] = new SKColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        }
        var indices = batch.Indices.Select(i => (ushort)i).ToArray();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        paper.DrawVertices(SKVertexMode.Triangles, positions, uvs, colours, SKBlendMode.Modulate, indices, paint);
    }

    private static SKImage ImageOf(Texture texture, Dictionary<Texture, SKImage> images)
    {
        if (images.TryGetValue(texture, out var known))
            return known;
        var pixels = texture.Pixels ?? throw new BakeException($"texture {texture.Name} kept no pixels to paint");
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = SKImage.FromPixelCopy(info, pixels);
        images[texture] = image;
        return image;
    }
}
