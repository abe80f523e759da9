/*
 * Builds the whole meadow in code: scenery meshes cut into square chunks, waypoints and a
 * navigation mesh. Everything hangs on PathLine, the sampled centre line of the path: Height
 * flattens the ground near it, and the placing methods measure their clearance from it. Build
 * makes the flat parts first, then sets pines and rocks, which record the circles they block, then
 * flowers and tufts, which block nothing. The navigation mesh comes last because it leaves out the
 * cells under those circles and the pond.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The pine meadow: grass with a winding sandy path, a pond, pines, rocks, flowers and tufts, waypoints along the path.</summary>
public static class PineMeadow
{
    public const string SceneName = "World001";
    public const string PointSetName = "Points1";
    public const string SceneryName = "World001_Scenery";

    private const float HalfWidth = 36f;
    private const float HalfLength = 66f;
    private const float GroundCell = 2f;
    private const float NavCell = 1f;
    private const float PathHalfWidth = 1.05f;
    private const float PathEdge = 0.35f;
    private const float PathLift = 0.03f;
    /// <summary>
    /// Every fourth sample makes a ribbon row, so rows lie 4 × 0.25 = 1 unit apart in z.
    /// </summary>
    private const int PathRibbonStride = 4;
    private const float PathStart = -58f;
    private const float PathSampleStep = 0.25f;
    private const int WaypointCount = 12;
    /// <summary>
    /// The waypoints lie from 4 to 4 + 11 × 10 = 114 units along the path. From PathStart to
    /// HalfLength the path covers 124 in z alone, so they fit; check this again when changing the
    /// count or the spacing.
    /// </summary>
    private const float WaypointSpacing = 10f;
    private const float ChunkSize = 12f;
    private const float TrunkClearance = 0.9f;
    private static readonly Vector3 PondCentre = new(-3f, 0, 6f);
    private const float PondRadius = 6f;

    /// <summary>
    /// Sampled once when the type is initialised, from constants only, and only read afterwards.
    /// </summary>
    private static readonly List<Vector3> PathLine = BuildPathLine();

    public static WorldRecipe Build()
    {
        var world = new WorldRecipe(SceneName, PointSetName);
        var scenery = new ToyModel(SceneryName, ModelRole.Prop);
        // Each chunk is culled as a whole and holds two meshes: what carries the toon outline (pines, rocks, flowers and
        // tufts) and what lies flat and would never show one (ground, path, pond), so the outline pass skips the flat part.
        var outlined = new SortedDictionary<(int, int), MeshBuilder>();
        // Sorted by chunk, so the parts are added in the same order whichever chunk was filled
        // first.
        var plain = new SortedDictionary<(int, int), MeshBuilder>();
        // Gives a function that finds the mesh for a position and creates it on first use, so
        // chunks with nothing in them get no part.
        Func<Vector3, MeshBuilder> Chunks(SortedDictionary<(int, int), MeshBuilder> chunks) => p =>
        {
            var key = ChunkOf(p);
            if (!chunks.TryGetValue(key, out var mesh))
                chunks[key] = mesh = new MeshBuilder();
            return mesh;
        };
        var withOutline = Chunks(outlined);
        var withoutOutline = Chunks(plain);

        // Ground first, then what lies on it: the path and the pond sit only just above the grass.
        SplitIntoChunks(Ground(), withoutOutline);
        SplitIntoChunks(PathRibbon(), withoutOutline);
        var blockers = new List<(Vector3 Centre, float Radius)>();
        // One generator feeds the three placing calls in turn, so a draw added or removed in one
        // of them moves everything placed after it.
        var random = new Scatter(20260101);
        PlacePines(random, withOutline, blockers);
        PlaceRocks(random, withOutline, blockers);
        PlaceSmallThings(random, withOutline);
        // The pond goes whole into the chunk of its centre, (-1, 0), although it reaches over the
        // neighbouring ones.
        withoutOutline(PondCentre).Append(Pond(), Place.At(PondCentre));

        foreach (var ((cx, cz), mesh) in outlined)
            scenery.Parts.Add(new ToyPart($"chunk_{cx}_{cz}", mesh, Skinned: false));
        foreach (var ((cx, cz), mesh) in plain)
            scenery.Parts.Add(new ToyPart($"chunk_{cx}_{cz}_plain", mesh, Skinned: false, Outlined: false));
        world.Models.Add(scenery);

        // Numbered from the far end of the path, so a walk in order comes towards the camera.
        for (int i = 0; i < WaypointCount; i++)
            world.Waypoints.Add(new Waypoint(i == 0 ? Pinebrake.Game.Map.BornPointName : $"Point{i + 1:00}", AlongPath(4f + (WaypointCount - 1 - i) * WaypointSpacing)));
        BuildNavMesh(world.NavMesh, blockers);
        return world;
    }

    /// <summary>
    /// Floor, not a plain cast, keeps chunks even across zero: x = -3 gives -1, where a cast would
    /// give 0 and make chunk 0 twice as wide.
    /// </summary>
    private static (int, int) ChunkOf(Vector3 p) => ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize));

    /// <summary>Deals a mesh's triangles out to the chunks their centres lie in; vertices are copied as they are.</summary>
    private static void SplitIntoChunks(MeshBuilder mesh, Func<Vector3, MeshBuilder> chunk)
    {
        // Keyed by chunk as well as vertex: a vertex on a border is copied once into each chunk
        // that uses it, and triangles within one chunk still share it.
        var copies = new Dictionary<(MeshBuilder, int), int>();
        for (int t = 0; t + 2 < mesh.Indices.Count; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var target = chunk((mesh.Vertices[a].Position + mesh.Vertices[b].Position + mesh.Vertices[c].Position) / 3);
            int Copy(int v)
            {
                if (!copies.TryGetValue((target, v), out int at))
                    copies[(target, v)] = at = target.Add(mesh.Vertices[v]);
                return at;
            }
            target.Triangle(Copy(a), Copy(b), Copy(c));
        }
    }

    /// <summary>
    /// Measures to the nearest sample, not to the line between samples, so a point on the path
    /// itself can read up to about 0.2. Each call scans all 537 samples; squares are compared and
    /// the root is taken once.
    /// </summary>
    public static float DistanceToPath(float x, float z)
    {
        float best = float.MaxValue;
        foreach (var p in PathLine)
        {
            float dx = p.X - x, dz = p.Z - z;
            best = MathF.Min(best, dx * dx + dz * dz);
        }
        return MathF.Sqrt(best);
    }

    public static float Height(float x, float z)
    {
        // The ground is flat within 5 units of the path and reaches its full relief at 15. At
        // distance 10 with noise 0.8 the height is 0.5 × 0.8 × 0.5 = 0.2; noise below 0.3 makes a
        // hollow.
        float away = Math.Clamp((DistanceToPath(x, z) - 5f) / 10f, 0, 1);
        return away * 0.8f * (Scatter.Noise(x * 0.08f, z * 0.08f) - 0.3f);
    }

    private static List<Vector3> BuildPathLine()
    {
        var line = new List<Vector3>();
        // Begins 10 units before PathStart, at z = -68, so the ribbon runs past the ground's edge
        // at -66.
        for (float z = PathStart - 10; z <= HalfLength; z += PathSampleStep)
            line.Add(new Vector3(PathX(z), 0, z));
        return line;
    }

    /// <summary>
    /// The two waves together sway at most 13.5 units from the middle, well inside HalfWidth.
    /// </summary>
    private static float PathX(float z) => 11f * MathF.Sin(z / 14f) + 2.5f * MathF.Sin(z / 5.5f);

    /// <summary>The point at a length along the path, from its start.</summary>
    private static Vector3 AlongPath(float distance)
    {
        float travelled = 0;
        var prev = new Vector3(PathX(PathStart), 0, PathStart);
        for (float z = PathStart + PathSampleStep; z <= HalfLength; z += PathSampleStep)
        {
            var p = new Vector3(PathX(z), 0, z);
            travelled += Vector3.Distance(prev, p);
            // Returns the first sample at or past the distance, without interpolating, so it may
            // overshoot by up to one step, less than 0.4 units.
            if (travelled >= distance)
                return p with { Y = Height(p.X, p.Z) };
            prev = p;
        }
        throw new InvalidOperationException("the path is shorter than its waypoints");
    }

    private static MeshBuilder Ground()
    {
        var mesh = new MeshBuilder();
        int nx = (int)(HalfWidth * 2 / GroundCell), nz = (int)(HalfLength * 2 / GroundCell);
        for (int j = 0; j <= nz; j++)
            for (int i = 0; i <= nx; i++)
            {
                float x = -HalfWidth + i * GroundCell, z = -HalfLength + j * GroundCell;
                float d = DistanceToPath(x, z);
                float n = Scatter.Noise(x * 0.3f, z * 0.3f);
                var grass = n < 0.35f ? GrassDark : n > 0.7f ? GrassLight : Grass;
                // The upward normal only holds the place until SmoothNormals, which needs the
                // finished triangles.
                mesh.Add(new Vertex(new Vector3(x, Height(x, z), z), Vector3.UnitY, d < PathHalfWidth ? GrassLight : grass));
            }
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                // A row has nx + 1 = 37 vertices, so the cell at i = 2, j = 1 has corners 39, 40,
                // 77 and 76.
                int a = j * (nx + 1) + i;
                mesh.Quad(a, a + 1, a + nx + 2, a + nx + 1);
            }
        SmoothNormals(mesh);
        return mesh;
    }

    /// <summary>The sandy path as a strip laid just over the grass, with a darker rim on both sides.</summary>
    private static MeshBuilder PathRibbon()
    {
        var mesh = new MeshBuilder();
        // Four vertices cross the path at offsets -1.4, -1.05, 1.05 and 1.4, so the colour changes
        // only over the outer 0.35 on each side.
        var across = new[] { (-PathHalfWidth - PathEdge, PathSandEdge), (-PathHalfWidth, PathSand), (PathHalfWidth, PathSand), (PathHalfWidth + PathEdge, PathSandEdge) };
        int rows = 0;
        for (int i = 0; i < PathLine.Count; i += PathRibbonStride, rows++)
        {
            var here = PathLine[i];
            // The neighbours are clamped at both ends, where the direction then comes from one
            // side only and is still not zero.
            var next = PathLine[Math.Min(i + 1, PathLine.Count - 1)];
            var prev = PathLine[Math.Max(i - 1, 0)];
            var tangent = Vector3.Normalize(next - prev);
            // The tangent turned by a quarter in the ground plane; it is flat and of unit length,
            // so offsets are true widths.
            var side = new Vector3(tangent.Z, 0, -tangent.X);
            foreach (var (offset, colour) in across)
            {
                var p = here + side * offset;
                // The rim at 1.4 lies within the 5 units that Height keeps flat, so the strip
                // stays level at PathLift over the grass.
                mesh.Add(new Vertex(p with { Y = Height(p.X, p.Z) + PathLift }, Vector3.UnitY, colour));
            }
        }
        for (int r = 0; r + 1 < rows; r++)
            for (int k = 0; k + 1 < across.Length; k++)
            {
                int a = r * across.Length + k;
                mesh.Quad(a, a + 1, a + 1 + across.Length, a + across.Length);
            }
        return mesh;
    }

    private static void SmoothNormals(MeshBuilder mesh)
    {
        var sums = new Vector3[mesh.Vertices.Count];
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The cross product is left at its length, twice the triangle's area, so larger
            // triangles weigh more in the sum. Each vertex must belong to a triangle with some
            // area, since normalising a zero sum gives NaN.
            var n = Vector3.Cross(mesh.Vertices[b].Position - mesh.Vertices[a].Position, mesh.Vertices[c].Position - mesh.Vertices[a].Position);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (int i = 0; i < sums.Length; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { Normal = Vector3.Normalize(sums[i]) };
    }

    /// <summary>
    /// Both distances are taken in the ground plane. The pond's clearance counts from its
    /// shoreline: 2.5 for a pine means more than 8.5 from the centre.
    /// </summary>
    private static bool Free(Vector3 p, float pathClearance, float pondClearance) =>
        DistanceToPath(p.X, p.Z) > pathClearance && Vector3.Distance(p with { Y = 0 }, PondCentre) > PondRadius + pondClearance;

    private static Vector3 RandomSpot(Scatter random) =>
        new(random.Range(-HalfWidth + 1, HalfWidth - 1), 0, random.Range(-HalfLength + 1, HalfLength - 1));

    /// <summary>
    /// The offset runs along x, not square to the path, so on a slanting stretch the spot can be
    /// nearer than min. Callers therefore still test it with Free.
    /// </summary>
    private static Vector3 NearPath(Scatter random, float min, float max)
    {
        var on = PathLine[(int)(random.Next() * (PathLine.Count - 1))];
        float side = random.Next() < 0.5f ? -1 : 1;
        return on + new Vector3(side * random.Range(min, max), 0, random.Range(-1, 1));
    }

    private static void PlacePines(Scatter random, Func<Vector3, MeshBuilder> chunk, List<(Vector3, float)> blockers)
    {
        const int pineCount = 190;
        // The cap of 3800 tries ends the loop even when room runs out, so fewer pines may stand.
        // The kind of spot follows placed, not tries, so a rejected spot is drawn again in the
        // same way.
        for (int placed = 0, tries = 0; placed < pineCount && tries < pineCount * 20; tries++)
        {
            // Half the pines crowd the path, where the camera looks; the rest fill the meadow.
            var p = placed % 2 == 0 ? NearPath(random, 4.5f, 13f) : RandomSpot(random);
            if (!Free(p, 4.5f, 2.5f) || blockers.Any(b => Vector3.Distance(b.Item1, p) < 2.6f))
                continue;
            float size = random.Range(0.55f, 1.0f);
            p.Y = Height(p.X, p.Z);
            // Scale and turn come before the move, so they act about the foot of the trunk and
            // leave its position alone.
            chunk(p).Append(Pine(random.Next()), Place.Scale(size) * Place.Turn(0, random.Range(0, 360), 0) * Place.At(p));
            // Only the trunk blocks walking, not the branches: a radius from about 0.5 to 0.9 by
            // size.
            blockers.Add((p, TrunkClearance * size));
            placed++;
        }
    }

    private static MeshBuilder Pine(float tint)
    {
        var tree = new MeshBuilder();
        tree.Append(Shapes.Lathe([new Vector2(0.32f, 0), new Vector2(0.26f, 1.4f), new Vector2(0, 1.45f)], Trunk, 7));
        // Radius, base and height of each cone. They span 1.2 to 3.8, 2.3 to 4.6 and 3.3 to 5.3,
        // so each overlaps the next and the lowest hides the trunk's top at 1.45.
        var tiers = new[] { (2.1f, 1.2f, 2.6f), (1.7f, 2.3f, 2.3f), (1.2f, 3.3f, 2.0f) };
        foreach (var (radius, baseY, height) in tiers)
        {
            var cone = Shapes.Lathe([new Vector2(0, 0), new Vector2(radius, 0.1f), new Vector2(0, height)],
                p => Mix(Mix(PineDark, PineMid, p.Y / height * 1.6f), PineLight, (p.Y / height - 0.55f) * 2 + tint * 0.3f), 9, flat: true);
            tree.Append(cone, Place.At(0, baseY, 0));
        }
        return tree;
    }

    private static void PlaceRocks(Scatter random, Func<Vector3, MeshBuilder> chunk, List<(Vector3, float)> blockers)
    {
        const int rockCount = 30;
        for (int placed = 0, tries = 0; placed < rockCount && tries < rockCount * 20; tries++)
        {
            var p = placed % 2 == 0 ? NearPath(random, 3f, 9f) : RandomSpot(random);
            // The blockers already hold the pines, so rocks keep their distance from those and
            // from each other.
            if (!Free(p, 3f, 1f) || blockers.Any(b => Vector3.Distance(b.Item1, p) < 2.5f))
                continue;
            float size = random.Range(0.5f, 1.2f);
            var rock = Shapes.Ellipsoid(new Vector3(0.8f, 0.55f, 0.7f), Rock, 7, 4);
            for (int i = 0; i < rock.Vertices.Count; i++)
            {
                var v = rock.Vertices[i];
                // Adding the rock's place to the noise input gives each rock its own shape. The
                // factor depends on position alone, so vertices at the same point move together
                // and open no crack.
                float j = 0.85f + 0.3f * Scatter.Noise(v.Position.X * 5 + p.X, v.Position.Z * 5 + p.Z);
                rock.Vertices[i] = v with { Position = v.Position * j, Colour = v.Position.Y > 0.3f ? RockLight : Rock };
            }
            p.Y = Height(p.X, p.Z);
            // The centre is only 0.15 above the ground, so the underside of the rock is buried.
            chunk(p).Append(rock.Flat(), Place.Scale(size) * Place.Turn(0, random.Range(0, 360), 0) * Place.At(p + new Vector3(0, 0.15f, 0)));
            blockers.Add((p, 0.75f * size + 0.3f));
            placed++;
        }
    }

    private static void PlaceSmallThings(Scatter random, Func<Vector3, MeshBuilder> chunk)
    {
        const int flowerCount = 90;
        const int tuftCount = 160;
        // Each pass is a single try: a spot that is not free is dropped, so the counts here and
        // for tufts are upper limits.
        for (int i = 0; i < flowerCount; i++)
        {
            var p = i % 2 == 0 ? NearPath(random, 2f, 8f) : RandomSpot(random);
            if (!Free(p, PathHalfWidth + 0.8f, 0.8f))
                continue;
            p.Y = Height(p.X, p.Z);
            var petals = random.Next() < 0.6f ? White : FlowerPink;
            chunk(p).Append(Flower(petals), Place.Scale(1.8f) * Place.Turn(0, random.Range(0, 360), 0) * Place.At(p));
        }
        for (int i = 0; i < tuftCount; i++)
        {
            var p = i % 2 == 0 ? NearPath(random, 1.8f, 7f) : RandomSpot(random);
            if (!Free(p, PathHalfWidth + 0.4f, 0.5f))
                continue;
            p.Y = Height(p.X, p.Z);
            chunk(p).Append(Tuft(), Place.Scale(random.Range(1.1f, 1.8f)) * Place.Turn(0, random.Range(0, 360), 0) * Place.At(p));
        }
    }

    private static MeshBuilder Flower(Vector4 petals)
    {
        var flower = new MeshBuilder();
        flower.Append(Shapes.Tube([Vector3.Zero, new Vector3(0, 0.25f, 0)], _ => 0.02f, GrassDark, 4));
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.Tau * k / 5;
            flower.Append(Shapes.Ellipsoid(new Vector3(0.07f, 0.025f, 0.05f), petals, 6, 4), Place.At(MathF.Sin(a) * 0.08f, 0.27f, MathF.Cos(a) * 0.08f));
        }
        flower.Append(Shapes.Sphere(0.045f, FlowerYellow, 6, 4), Place.At(0, 0.29f, 0));
        return flower;
    }

    private static MeshBuilder Tuft()
    {
        var tuft = new MeshBuilder();
        // Five blades fanned out, each a slim cone leaning away from the middle.
        for (int k = 0; k < 5; k++)
        {
            // Blades stand 72 + 20 = 92 degrees apart, at 0, 92, 184, 276 and 368, so the last
            // comes close to the first in direction. The first stays upright, so the two do not
            // coincide.
            float a = 360f * k / 5 + 20 * k;
            float lean = k == 0 ? 0 : 24;
            var blade = Shapes.Cone(0.06f, 0.4f + 0.06f * (k % 2), GrassDark, 5).Paint(p => p.Y > 0.18f ? GrassLight : GrassDark);
            tuft.Append(blade, Place.Turn(lean, a, 0) * Place.At(0, 0, 0));
        }
        return tuft;
    }

    private static MeshBuilder Pond()
    {
        var pond = new MeshBuilder();
        // The shore disc is wider by 0.8 and lies 0.03 below the water, so only its rim shows and
        // the two surfaces do not fight for depth.
        pond.Append(Shapes.Disc(PondRadius + 0.8f, _ => Shore, 28, 1), Place.At(0, 0.03f, 0));
        pond.Append(Shapes.Disc(PondRadius, t => Mix(WaterLight, Water, t * 1.8f - 0.2f), 28, 4), Place.At(0, 0.06f, 0));
        return pond;
    }

    private static void BuildNavMesh(NavTriangles nav, List<(Vector3 Centre, float Radius)> blockers)
    {
        int nx = (int)(HalfWidth * 2 / NavCell), nz = (int)(HalfLength * 2 / NavCell);
        var index = new Dictionary<(int, int), int>();
        // Makes a corner the first time an open cell asks for it and reuses it afterwards.
        // Neighbouring cells must share indices, because NavTriangles.Islands connects triangles
        // by index.
        int Corner(int i, int j)
        {
            if (!index.TryGetValue((i, j), out int v))
            {
                float x = -HalfWidth + i * NavCell, z = -HalfLength + j * NavCell;
                nav.Vertices.Add(new Vector3(x, Height(x, z), z));
                index[(i, j)] = v = nav.Vertices.Count - 1;
            }
            return v;
        }
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                var centre = new Vector3(-HalfWidth + (i + 0.5f) * NavCell, 0, -HalfLength + (j + 0.5f) * NavCell);
                // A cell is judged by its centre alone and left out whole, so the edge of the
                // walkable ground follows the 1-unit grid.
                bool blocked = Vector3.Distance(centre, PondCentre) < PondRadius + 0.5f ||
                    blockers.Any(b => Vector3.Distance(centre, b.Centre with { Y = 0 }) < b.Radius);
                if (blocked)
                    continue;
                int a = Corner(i, j), b = Corner(i + 1, j), c = Corner(i + 1, j + 1), d = Corner(i, j + 1);
                // The cell is cut along the diagonal from a to c, and both halves are wound so
                // that their cross product points up.
                nav.Triangles.AddRange([a, c, b, a, d, c]);
            }
    }
}
