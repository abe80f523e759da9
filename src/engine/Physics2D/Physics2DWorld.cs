/*
 * Runs 2D collisions on an Aether world and keeps it matched to the scene. Register and Unregister
 * maintain the collider list, while bodies and fixtures are made later, in Sync, which runs before
 * each step and each point query. Sync finds or creates a body for each active collider, rebuilds
 * fixtures whose key changed, and drops bodies no collider uses. Static and kinematic bodies
 * follow their transforms; dynamic ones drive them through WriteBack, unless the transform was
 * moved since the last exchange.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Pinebrake.Engine;

/// <summary>The 2D physics world: bodies follow or drive their transforms, stepped at every fixed step.</summary>
public sealed class Physics2DWorld : EngineSystem
{
    private const float Density = 1f;
    private const float PointProbe = 1e-4f;
    /// <summary>
    /// Outline values are rounded to this step before hashing, so tiny rounding noise seldom forces
    /// a rebuild: 0.500001 and 0.5 both become 50000.
    /// </summary>
    private const float KeyStep = 1e-5f;
    /// <summary>
    /// The least change, in units or radians, that counts as a real move.
    /// </summary>
    private const float MovedByHand = 1e-4f;
    private const float MinPieceArea = 1e-9f;

    internal sealed class BodyRecord
    {
        public required Body Body;
        public required Transform Owner;
        public Rigidbody2D? Rigidbody;
        /// <summary>
        /// The owner's pose when body and transform last agreed. Place compares the transform with
        /// it to tell an outside move from the physics' own write.
        /// </summary>
        public Vector3 WrittenPosition;
        public float WrittenAngle;
        public bool Written;
    }

    /// <summary>
    /// Ties a collider to the body its fixtures are on and to the key they were built from; a
    /// change in either makes Sync rebuild them.
    /// </summary>
    private sealed class Attachment
    {
        public required BodyRecord Record;
        public readonly List<Fixture> Fixtures = new();
        public int Key;
    }

    private readonly World world = new(new AVector2(0f, -9.81f));
    private readonly List<Collider2D> colliders = new();
    private readonly Dictionary<Collider2D, Attachment> attachments = new();
    /// <summary>
    /// The key is the collider's active Rigidbody2D, or the collider itself when it has none, so
    /// colliders under one rigidbody share a body.
    /// </summary>
    private readonly Dictionary<Component, BodyRecord> records = new();
    private int order;

    public override FramePhase Phase => FramePhase.FixedStep;

    public Vector2 Gravity
    {
        get => new(world.Gravity.X, world.Gravity.Y);
        set => world.Gravity = new AVector2(value.X, value.Y);
    }

    internal void Register(Collider2D c)
    {
        if (colliders.Contains(c))
            return;
        c.Order = order++;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        colliders.Remove(c);
        Detach(c);
    }

    public override void Step()
    {
        Sync();
        foreach (var r in records.Values)
        {
            // The world already applies gravity once, so only the difference is added: a scale of
            // 3 adds twice the gravity force. Zero is handled by IgnoreGravity in Place.
            if (r.Rigidbody is { BodyType: RigidbodyType2D.Dynamic, GravityScale: var scale } && scale != 0f && scale != 1f)
                r.Body.ApplyForce(world.Gravity * ((scale - 1f) * r.Body.Mass));
        }
        world.Step(Time.FixedDeltaTime);
        foreach (var r in records.Values)
        {
            if (r.Body.BodyType == BodyType.Dynamic)
                WriteBack(r);
        }
    }

    public override void Shutdown()
    {
        world.Clear();
        records.Clear();
        attachments.Clear();
        colliders.Clear();
    }

    internal bool Contains(Collider2D c, Vector2 point)
    {
        // Brings in scene changes made since the last step, so the answer fits the transforms as
        // they are now.
        Sync();
        if (!attachments.TryGetValue(c, out var a))
            return false;
        var p = new AVector2(point.X, point.Y);
        return a.Fixtures.Exists(f => f.TestPoint(ref p));
    }

    internal IEnumerable<Collider2D> At(Vector2 point, int layerMask)
    {
        Sync();
        var p = new AVector2(point.X, point.Y);
        // One collider can own several fixtures, as a polygon is cut into pieces, so a set keeps
        // it from being found twice.
        var found = new HashSet<Collider2D>();
        var box = new AABB(new AVector2(point.X - PointProbe, point.Y - PointProbe), new AVector2(point.X + PointProbe, point.Y + PointProbe));
        // The small box only gathers candidates and TestPoint decides. Returning true keeps the
        // search going past the first hit.
        world.QueryAABB(fixture =>
        {
            if (fixture.Tag is Collider2D c && c.IsActiveAndEnabled && (layerMask & (1 << c.Layer)) != 0 && fixture.TestPoint(ref p))
                found.Add(c);
            return true;
        }, ref box);
        return found.OrderBy(static c => c.Order);
    }

    /// <summary>Matches colliders to bodies, rebuilds shapes that changed, and places bodies that their transforms move.</summary>
    private void Sync()
    {
        var live = new HashSet<Component>();
        foreach (var c in colliders.ToArray())
        {
            if (!c.IsActiveAndEnabled)
            {
                Detach(c);
                continue;
            }
            var rb = c.AttachedRigidbody;
            Component key = (Component?)rb ?? c;
            live.Add(key);
            var record = RecordFor(key, rb);
            Place(record);
            var outline = BodyLocal(c, record);
            int shapeKey = ShapeKey(c, outline);
            // Outlines are in the body's frame, so moving the whole body keeps the key, while
            // moving or scaling a child collider against it changes the key.
            if (attachments.TryGetValue(c, out var had) && had.Record == record && had.Key == shapeKey)
                continue;
            Detach(c);
            Attach(c, record, outline, shapeKey);
        }
        // Runs after the loop above, when colliders that changed body have already taken their
        // fixtures off the old one.
        foreach (var (key, record) in records.ToArray())
        {
            if (live.Contains(key))
                continue;
            world.Remove(record.Body);
            records.Remove(key);
            if (record.Rigidbody != null)
                record.Rigidbody.Record = null;
        }
        // Fixtures may have come or gone since the first Place, and the mass setting depends on
        // them.
        foreach (var record in records.Values)
            Place(record);
    }

    private BodyRecord RecordFor(Component key, Rigidbody2D? rb)
    {
        if (records.TryGetValue(key, out var found))
            return found;
        var (position, angle) = Pose(key.Transform);
        // Starts as static; Place sets the real kind straight afterwards.
        var body = world.CreateBody(new AVector2(position.X, position.Y), angle, BodyType.Static);
        var record = new BodyRecord { Body = body, Owner = key.Transform, Rigidbody = rb };
        if (rb != null)
            rb.Record = record;
        records[key] = record;
        return record;
    }

    /// <summary>Brings the body's kind and settings up to date, and its pose where the transform leads.</summary>
    private static void Place(BodyRecord r)
    {
        var body = r.Body;
        var rb = r.Rigidbody;
        var kind = rb?.BodyType switch
        {
            RigidbodyType2D.Dynamic => BodyType.Dynamic,
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (body.BodyType != kind)
        {
            body.BodyType = kind;
            body.Awake = true;
            // Forces the transform to lead once, so a body that turns dynamic starts from where
            // its object stands.
            r.Written = false;
        }
        if (rb != null)
        {
            body.FixedRotation = rb.FreezeRotation;
            body.LinearDamping = Math.Max(0f, rb.LinearDamping);
            body.AngularDamping = Math.Max(0f, rb.AngularDamping);
            body.IgnoreGravity = rb.GravityScale == 0f;
            // The library derives mass from density and area whenever fixtures change, so the set
            // mass is put back here. A Mass of 0 or less keeps the derived one.
            if (kind == BodyType.Dynamic && rb.Mass > 0f && MathF.Abs(body.Mass - rb.Mass) > 1e-6f && body.FixtureList.Count > 0)
                body.Mass = rb.Mass;
        }
        var now = r.Owner.Position;
        var (position, angle) = Pose(r.Owner);
        // Written positions come back through the parents' matrices with rounding that grows with the coordinates.
        float tolerance = MovedByHand * (1f + MathF.Abs(now.X) + MathF.Abs(now.Y));
        // At X = 100 and Y = 0 the position tolerance is 0.0001 * 101 = 0.0101 units; the angle's
        // stays fixed, as it does not grow with the coordinates.
        bool moved = !r.Written || Vector3.Distance(now, r.WrittenPosition) > tolerance || MathF.Abs(angle - r.WrittenAngle) > MovedByHand;
        // An untouched dynamic body keeps the pose the simulation gave it.
        if (kind == BodyType.Dynamic && !moved)
            return;
        // Writing only real differences avoids waking the body at every Sync.
        if (MathF.Abs(body.Position.X - position.X) > MovedByHand || MathF.Abs(body.Position.Y - position.Y) > MovedByHand ||
            MathF.Abs(body.Rotation - angle) > MovedByHand)
        {
            body.SetTransform(new AVector2(position.X, position.Y), angle);
            body.Awake = true;
        }
        r.WrittenPosition = now;
        r.WrittenAngle = angle;
        r.Written = true;
    }

    private static void WriteBack(BodyRecord r)
    {
        var t = r.Owner;
        // Physics knows only X and Y, so the object's depth is carried over.
        var z = t.Position.Z;
        t.Position = new Vector3(r.Body.Position.X, r.Body.Position.Y, z);
        if (!r.Body.FixedRotation)
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Body.Rotation);
        // Reads the values back instead of storing the body's, since Place will compare the same
        // readings. The angle also needs it: Pose stays within -pi to pi, so a body rotation of 4
        // reads as about -2.283.
        r.WrittenPosition = t.Position;
        r.WrittenAngle = Pose(t).Angle;
        r.Written = true;
    }

    /// <summary>A transform's place in the XY plane and its turn about Z (radians, counter-clockwise).</summary>
    private static (Vector2 Position, float Angle) Pose(Transform t)
    {
        var p = t.Position;
        var x = Vector3.Transform(Vector3.UnitX, t.Rotation);
        return (new Vector2(p.X, p.Y), MathF.Atan2(x.Y, x.X));
    }

    /// <summary>The collider's outline in the body's frame, and its round radius there.</summary>
    private static (Vector2[] Points, float Radius) BodyLocal(Collider2D c, BodyRecord r)
    {
        // Undoes the owner's position and turn but not its scale, which a body cannot hold and
        // which stays in the points. With the owner at (2, 0) turned 90 degrees, world point (2,
        // 1) becomes (1, 0).
        var (origin, angle) = Pose(r.Owner);
        float cos = MathF.Cos(-angle), sin = MathF.Sin(-angle);
        var outline = c.Outline();
        var points = new Vector2[outline.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var w = c.Transform.TransformPoint(new Vector3(outline[i], 0f));
            var d = new Vector2(w.X, w.Y) - origin;
            points[i] = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return (points, c.RoundRadius() * c.WorldScale());
    }

    private static int ShapeKey(Collider2D c, (Vector2[] Points, float Radius) local)
    {
        var h = new HashCode();
        // Covers friction, bounciness and the trigger flag too, which are copied to fixtures only
        // in Attach.
        h.Add(c.GeometryKey());
        h.Add(MathF.Round(local.Radius / KeyStep));
        foreach (var p in local.Points)
        {
            h.Add(MathF.Round(p.X / KeyStep));
            h.Add(MathF.Round(p.Y / KeyStep));
        }
        return h.ToHashCode();
    }

    private void Attach(Collider2D c, BodyRecord r, (Vector2[] Points, float Radius) local, int key)
    {
        var a = new Attachment { Record = r, Key = key };
        // Stored before any shape is built, so a shape that fails is logged once and not tried
        // again until its key or body changes.
        attachments[c] = a;
        try
        {
            // Shapes are produced lazily, so errors in building them also land in the catch below;
            // fixtures already added stay.
            foreach (var shape in Shapes(c, local))
            {
                var fixture = r.Body.CreateFixture(shape);
                fixture.IsSensor = c.IsTrigger;
                fixture.Friction = c.Friction;
                fixture.Restitution = c.Bounciness;
                fixture.Tag = c;
                a.Fixtures.Add(fixture);
            }
        }
        catch (Exception e)
        {
            Log.Error($"the 2D collider on {c.Name} has a shape the physics cannot take: {e.Message}");
        }
        if (r.Rigidbody is { BodyType: RigidbodyType2D.Dynamic, Mass: > 0f } rb && r.Body.FixtureList.Count > 0)
            r.Body.Mass = rb.Mass;
    }

    private static IEnumerable<Shape> Shapes(Collider2D c, (Vector2[] Points, float Radius) local)
    {
        if (c is CircleCollider2D)
        {
            // A zero radius yields no shape, leaving the collider attached without fixtures.
            if (local.Radius > 0f)
                yield return new CircleShape(local.Radius, Density) { Position = A(local.Points[0]) };
            yield break;
        }
        if (!c.Closed)
        {
            // Fewer than two points make no line and yield nothing.
            if (local.Points.Length == 2)
                yield return new EdgeShape(A(local.Points[0]), A(local.Points[1]));
            else if (local.Points.Length > 2)
                yield return new ChainShape(new Vertices(local.Points.Select(A)), false);
            yield break;
        }
        foreach (var piece in Triangulation.ConvexPieces(local.Points, nkast.Aether.Physics2D.Settings.MaxPolygonVertices))
        {
            var vertices = new Vertices(piece.Select(A));
            // The area is signed, so this drops slivers and also pieces wound clockwise.
            if (vertices.GetSignedArea() > MinPieceArea)
                yield return new PolygonShape(vertices, Density);
        }
    }

    private static AVector2 A(Vector2 v) => new(v.X, v.Y);

    private void Detach(Collider2D c)
    {
        // Calling this for a collider without an attachment does nothing, so Unregister may run
        // more than once or after Shutdown.
        if (!attachments.Remove(c, out var a))
            return;
        foreach (var f in a.Fixtures)
        {
            if (f.Body != null)
                a.Record.Body.Remove(f);
        }
    }
}
