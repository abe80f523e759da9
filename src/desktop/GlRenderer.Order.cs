using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

internal sealed partial class GlRenderer
{
    private readonly List<DrawItem> ordered = new();
    private readonly List<(float Distance, int Index)> run = new();

    /// <summary>The pass's items with each run of solid meshes (opaque, depth-tested and depth-writing) sorted nearest first.</summary>
    /// <remarks>Among such meshes the depth test alone decides what shows, so their order changes nothing in the picture;
    /// nearest first lets the card skip shading what is hidden behind them. Everything else keeps its place.</remarks>
    private List<DrawItem> FrontToBack(CameraPass pass)
    {
        ordered.Clear();
        var items = pass.Items;
        for (int i = 0; i < items.Count;)
        {
            if (!IsSolid(items[i]))
            {
                ordered.Add(items[i++]);
                continue;
            }
            run.Clear();
            for (; i < items.Count && IsSolid(items[i]); i++)
                run.Add((Vector3.DistanceSquared(items[i].World.Translation, pass.Eye), i));
            // Stable: equal distances keep their order.
            run.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index));
            foreach (var (_, index) in run)
                ordered.Add(items[index]);
        }
        return ordered;
    }

    private static bool IsSolid(in DrawItem item) =>
        item.Mesh != null && item.Clip == null && item.Material is { Blend: BlendMode.Opaque, DepthTest: true, DepthWrite: true };
}
