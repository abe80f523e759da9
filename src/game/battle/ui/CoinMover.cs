using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A flying currency piece: where it starts, where it goes, what it credits on arrival; it spins while it flies.</summary>
public abstract class CoinMover : Component
{
    /// <summary>Points of the curved path a piece follows to its icon.</summary>
    public const int PathCount = 10;

    /// <summary>Seconds the first piece of a burst takes along its path.</summary>
    public const float MOVE_DURATION = 0.3f;

    /// <summary>Seconds each later piece of a burst takes longer than the one before it.</summary>
    public const float MOVE_INTERVAL = 0.05f;

    private const float Half = 0.5f;

    public static readonly Vector3 ROTATION_SPEED = new(0, 360, 0);
    public static readonly Vector3 WORLD_SCALE = Vector3.One;
    public static readonly Vector3 UI_SCALE = WORLD_SCALE * 100f;

    /// <summary>The piece type: 0 battle coins, 1 rebirth coins, 2 a screen's coins, 3 diamonds, 4 a kill marker.</summary>
    public byte type;

    /// <summary>What this piece credits when it arrives.</summary>
    public float coin;

    public Vector3 emitPosition;

    /// <summary>The target icon's world position; zero when there is none.</summary>
    public Vector3 uiDestination;

    /// <summary>The piece's place within its burst.</summary>
    public int emitIndex;

    /// <summary>The UI layer the piece flies on.</summary>
    public UILayerType layer;

    /// <summary>Raised once, when the flight ends.</summary>
    public event Action<CoinMover>? onMoveComplete;

    /// <summary>The stage object, under which pieces are thrown in the world; null (the scene's root) while no stage runs.</summary>
    public static Transform? worldContainer => Actor.stage?.Transform;

    /// <summary>Seconds along the path for the piece at <paramref name="index"/> of its burst.</summary>
    public static float PathSeconds(int index) => MOVE_DURATION + index * MOVE_INTERVAL;

    protected override void OnFrame() => Update();

    /// <summary>The frame step: the piece spins about its own axes.</summary>
    public virtual void Update() => Spin(Time.DeltaTime);

    protected void Spin(float seconds) =>
        Transform.LocalRotation *= Rotations.Euler(ROTATION_SPEED * seconds);

    /// <summary>Starts the flight from <paramref name="emitPos"/> toward <paramref name="uiDes"/> as piece <paramref name="index"/>.</summary>
    public virtual void Emit(Vector3 emitPos, Vector3 uiDes, int index)
    {
        emitPosition = emitPos;
        uiDestination = uiDes;
        emitIndex = index;
    }

    /// <summary>Ends the flight: tells whoever listens.</summary>
    public void DispatchComplete() => onMoveComplete?.Invoke(this);

    /// <summary>Follows <paramref name="path"/> on the canvas after <paramref name="delay"/>, then ends the flight.</summary>
    protected void FlyAlong(Vector3[] path, float delay) =>
        Transform.MoveAlong(path, PathSeconds(emitIndex), PathKind.Linear, local: true)
            .SetEase(Ease.Flash)
            .SetDelay(delay)
            .OnComplete(DispatchComplete);

    /// <summary>Ten points of a curve bent at a random point near the middle, from just after <paramref name="from"/> to exactly <paramref name="to"/>.</summary>
    public static Vector3[] CalcBezierPath(Vector3 from, Vector3 to)
    {
        var mid = (from + to) * Half;
        float distance = Vector3.Distance(from, to);
        float angle = Rng.Range(-MathF.PI, MathF.PI);
        float radius = Rng.Range(0f, distance * Half);
        var control = new Vector2(mid.X + radius * MathF.Cos(angle), mid.Y + radius * MathF.Sin(angle));
        var path = new Vector3[PathCount];
        for (int i = 1; i <= PathCount; i++)
        {
            float t = (float)i / PathCount;
            float u = 1f - t;
            float x = u * u * from.X + 2f * t * u * control.X + t * t * to.X;
            float y = u * u * from.Y + 2f * t * u * control.Y + t * t * to.Y;
            path[i - 1] = new Vector3(x, y, 0f);
        }
        // The last point is the end itself, not a sum that rounds near it.
        path[PathCount - 1] = new Vector3(to.X, to.Y, 0f);
        return path;
    }

    /// <summary>The quadratic curve through <paramref name="p0"/>, <paramref name="p1"/>, <paramref name="p2"/> at <paramref name="t"/>.</summary>
    public static float Bezier(float p0, float p1, float p2, float t)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * t * u * p1 + t * t * p2;
    }

    /// <summary>Puts the piece on the UI object layer under its flying layer, keeping where it is in the world.</summary>
    protected void ToCanvas()
    {
        SceneObject.SetLayers(Layers.UI);
        UIMgr.setViewLayer(SceneObject, layer);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>A UI-layer point of the root as a point on the piece's layer.</summary>
    protected static Vector3 CanvasPoint(Vector2 point) => new(point.X, point.Y, 0f);
}
