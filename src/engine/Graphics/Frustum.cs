/*
 * Tests a box by moving its eight corners to clip space and comparing them with each plane in
 * turn. It is conservative: a box outside the view but not wholly beyond any single plane still
 * counts as visible.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Culling of boxes against a view-projection.</summary>
public static class Frustum
{
    /// <summary>True unless the box lies wholly outside one of the six clip planes.</summary>
    public static bool Visible(Matrix4x4 viewProjection, Vector3 centre, Vector3 extents)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int i = 0; i < 8; i++)
        {
            // Each bit of i picks a side on one axis: i = 5 gives +X, −Y, +Z.
            var p = centre + new Vector3((i & 1) == 0 ? -extents.X : extents.X, (i & 2) == 0 ? -extents.Y : extents.Y,
                (i & 4) == 0 ? -extents.Z : extents.Z);
            corners[i] = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        }
        for (int plane = 0; plane < 6; plane++)
        {
            bool allOut = true;
            for (int i = 0; i < 8 && allOut; i++)
            {
                // Inside means −W ≤ X, Y, Z ≤ W, matching the camera's −1 to 1 depth; a corner
                // exactly on a plane gives 0 and counts as inside.
                var c = corners[i];
                float v = plane switch
                {
                    0 => c.X + c.W,
                    1 => c.W - c.X,
                    2 => c.Y + c.W,
                    3 => c.W - c.Y,
                    4 => c.Z + c.W,
                    _ => c.W - c.Z,
                };
                allOut = v < 0;
            }
            if (allOut)
                return false;
        }
        return true;
    }
}
