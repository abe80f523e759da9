/*
 * Projects triangles into a colour and a depth buffer on the CPU and saves the colours as a PNG.
 * The constructor fixes the camera and paints the sky, Draw adds a mesh in one or two passes, and
 * Glow adds light on top. Depth decides between meshes, but a glow has to follow the meshes around
 * it: it tests depth without writing it, so a mesh drawn later behind it would paint over its
 * light. Save reads the finished colours, so it comes last.
 */
using System.Numerics;
using SkiaSharp;

namespace Pinebrake.Assets;

/// <summary>A small rasteriser for looking at content: two-band toon light, inverted-hull outlines and fog, drawn into a picture.</summary>
public sealed class SoftwareRenderer
{
    private const float OutlineWidth = 0.03f;
    /// <summary>
    /// Both bands are compared with the cosine between the normal and the direction towards the
    /// light, so 1 means facing it squarely and below 0 facing away.
    /// </summary>
    private const float ShadowBand = 0.15f;
    private const float HighlightBand = 0.93f;
    private const float Near = 0.1f;
    private static readonly Vector3 ShadowTint = new(0.74f, 0.70f, 0.88f);
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.2f));

    private readonly int _width;
    private readonly int _height;
    private readonly float[] _depth;
    private readonly Vector3[] _colour;
    private readonly Vector3 _eye;
    private readonly Quaternion _inverseTurn;
    private readonly float _focal;
    private readonly Vector3 _sky;
    private readonly float _fogStart;
    private readonly float _fogEnd;

    public SoftwareRenderer(int width, int height, Vector3 eye, Quaternion turn, float fieldOfView, Vector4 sky, float fogStart, float fogEnd)
    {
        _width = width;
        _height = height;
        _eye = eye;
        _inverseTurn = Quaternion.Inverse(turn);
        // The field of view is vertical and in degrees; dividing by 360 rather than 180 halves the
        // angle as it turns into radians. A height of 720 at 90 degrees gives 360 / tan(45°) = 360
        // pixels.
        _focal = height / 2f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        _sky = new Vector3(sky.X, sky.Y, sky.Z);
        _fogStart = fogStart;
        _fogEnd = fogEnd;
        _depth = new float[width * height];
        _colour = new Vector3[width * height];
        // The farthest value there is, so the first surface to reach a pixel wins over the sky.
        Array.Fill(_depth, float.MaxValue);
        for (int y = 0; y < height; y++)
        {
            var c = Vector3.Lerp(_sky * 1.05f, _sky, y / (float)height);
            for (int x = 0; x < width; x++)
                _colour[y * width + x] = c;
        }
    }

    public void Draw(MeshBuilder mesh, bool outline = true)
    {
        if (outline)
            DrawPass(mesh, hull: true);
        DrawPass(mesh, hull: false);
    }

    /// <summary>Adds a soft round dot of light, as a particle draws: its colour times its alpha, fading to its edge,
    /// hidden behind what is nearer; <paramref name="size"/> is its width in world units.</summary>
    public void Glow(Vector3 world, float size, Vector4 colour)
    {
        // View space has the eye at the origin and looks along +Z, so Z is the distance ahead that
        // the depth buffer holds.
        var v = Vector3.Transform(world - _eye, _inverseTurn);
        if (v.Z < Near)
            return;
        var centre = Project(v);
        float radius = size * 0.5f / v.Z * _focal;
        var light = new Vector3(colour.X, colour.Y, colour.Z) * colour.W;
        int minX = Math.Max(0, (int)(centre.X - radius)), maxX = Math.Min(_width - 1, (int)(centre.X + radius));
        int minY = Math.Max(0, (int)(centre.Y - radius)), maxY = Math.Min(_height - 1, (int)(centre.Y + radius));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                int index = y * _width + x;
                if (v.Z >= _depth[index])
                    continue;
                // Distance from the centre as a share of the radius, capped at 1 so that the
                // corners of the square get no light. The smoothstep below then leaves full light
                // at 0, half at 0.5 and none at 1.
                float d = MathF.Min(1f, MathF.Sqrt((x + 0.5f - centre.X) * (x + 0.5f - centre.X) + (y + 0.5f - centre.Y) * (y + 0.5f - centre.Y)) / radius);
                _colour[index] += light * (1f - d * d * (3f - 2f * d));
            }
    }

    public void Save(string path, int downsample)
    {
        using var full = new SKBitmap(_width, _height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int y = 0; y < _height; y++)
            for (int x = 0; x < _width; x++)
            {
                // Highlights and glows can add up to more than 1, so the clamp keeps the cast to a
                // byte in range.
                var c = Vector3.Clamp(_colour[y * _width + x], Vector3.Zero, Vector3.One) * 255f;
                full.SetPixel(x, y, new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z));
            }
        using var small = full.Resize(new SKImageInfo(_width / downsample, _height / downsample), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var data = small.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private void DrawPass(MeshBuilder mesh, bool hull)
    {
        var verts = mesh.Vertices;
        var view = new Vector3[verts.Count];
        for (int i = 0; i < verts.Count; i++)
        {
            // The hull is the mesh grown along its normals by a fixed width in world units, so
            // outlines get thinner with distance.
            var p = verts[i].Position + (hull ? verts[i].Normal * OutlineWidth : Vector3.Zero);
            view[i] = Vector3.Transform(p - _eye, _inverseTurn);
        }
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The eye is the origin, so -view[a] points from the triangle to the viewer. Corners
            // that run clockwise on the screen face it: (0,0,5), (0,1,5), (1,0,5) give the normal
            // (0,0,-1) and a dot product of 5.
            var face = Vector3.Cross(view[b] - view[a], view[c] - view[a]);
            bool front = Vector3.Dot(face, -view[a]) > 0;
            // The normal pass keeps front faces and the hull pass back faces, so the grown shell
            // shows just where it sticks out past the mesh and does not cover it.
            if (front == hull)
                continue;
            Triangle(view, verts, a, b, c, hull);
        }
    }

    private void Triangle(Vector3[] view, List<Vertex> verts, int ia, int ib, int ic, bool hull)
    {
        // A triangle with one corner too near is dropped whole, not cut at the near plane; this
        // also keeps Project from dividing by zero or mirroring points behind the eye.
        if (view[ia].Z < Near || view[ib].Z < Near || view[ic].Z < Near)
            return;
        var a = Project(view[ia]);
        var b = Project(view[ib]);
        var c = Project(view[ic]);
        // The area is signed. Dividing the edge values by it makes the weights positive inside for
        // either winding, which the hull's back faces rely on, and makes them sum to 1.
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-8f)
            return;
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int maxX = Math.Min(_width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int maxY = Math.Min(_height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                float w0 = Edge(b, c, p) / area, w1 = Edge(c, a, p) / area, w2 = Edge(a, b, p) / area;
                if (w0 < 0 || w1 < 0 || w2 < 0)
                    continue;
                // Depth is interpolated as 1/z, which is linear on the screen; z itself is not.
                float depth = 1f / (w0 / view[ia].Z + w1 / view[ib].Z + w2 / view[ic].Z);
                int index = y * _width + x;
                // On equal depth the earlier surface stays.
                if (depth >= _depth[index])
                    continue;
                _depth[index] = depth;
                var colour = w0 * verts[ia].Colour + w1 * verts[ib].Colour + w2 * verts[ic].Colour;
                var rgb = new Vector3(colour.X, colour.Y, colour.Z);
                if (hull)
                    rgb *= ShadowTint * 0.55f;
                else
                {
                    var n = Vector3.Normalize(w0 * verts[ia].Normal + w1 * verts[ib].Normal + w2 * verts[ic].Normal);
                    float light = Vector3.Dot(n, LightDirection);
                    if (light < ShadowBand)
                        rgb *= ShadowTint;
                    else if (light > HighlightBand)
                        rgb += new Vector3(0.06f);
                }
                // Fog never hides a surface fully: with a start of 10 and an end of 30, a depth of
                // 20 gives 0.5 * 0.7 = 0.35 sky, and beyond 30 it stays at 0.7.
                float fog = Math.Clamp((depth - _fogStart) / (_fogEnd - _fogStart), 0, 1) * 0.7f;
                _colour[index] = Vector3.Lerp(rgb, _sky, fog);
            }
    }

    /// <summary>
    /// Picture rows run downwards while view Y runs up, hence the minus for Y.
    /// </summary>
    private Vector3 Project(Vector3 v) => new(_width / 2f + v.X / v.Z * _focal, _height / 2f - v.Y / v.Z * _focal, 0);

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
