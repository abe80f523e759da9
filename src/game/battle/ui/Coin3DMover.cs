using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A piece thrown up in the world that, once it falls back past where it started, flies on the canvas to its icon.</summary>
public sealed class Coin3DMover : CoinMover
{
    public const float GRAVITY = 5f;
    public const float EMIT_TIME_SCALE = 3.5f;
    public const float MIN_HEIGHT = 5f;
    public const float MAX_HEIGHT = 6.5f;
    public const float RADIUS = 2f;

    /// <summary>Seconds between landing on the canvas and setting off along the path.</summary>
    private const float PathDelay = 0.05f;

    private const float SideSpeed = 1f;

    public new static readonly Vector3 ROTATION_SPEED = new(0, 360, 0);

    /// <summary>The piece is still in its throw.</summary>
    public bool isEmitting;

    /// <summary>The throw's velocity.</summary>
    public Vector3 speed;

    public override void Emit(Vector3 emitPos, Vector3 uiDes, int index)
    {
        base.Emit(emitPos, uiDes, index);
        Transform.SetParent(worldContainer, true);
        SceneObject.SetLayers(Layers.Default);
        Transform.Position = emitPos;
        Transform.LocalScale = WORLD_SCALE;
        speed = GetRandomSpeed();
        isEmitting = true;
    }

    /// <summary>A throw mostly upward, a little to the side.</summary>
    public static Vector3 GetRandomSpeed() =>
        new(Rng.Range(-SideSpeed, SideSpeed), Rng.Range(MIN_HEIGHT, MAX_HEIGHT), Rng.Range(-SideSpeed, SideSpeed));

    public override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.LocalRotation *= Rotations.Euler(ROTATION_SPEED * dt);
        if (!isEmitting)
            return;
        speed.Y += dt * -(GRAVITY * EMIT_TIME_SCALE);
        Transform.Position += speed * EMIT_TIME_SCALE * dt;
        if (Transform.Position.Y >= emitPosition.Y)
            return;
        isEmitting = false;
        var canvasPoint = CanvasPoint(UIMgr.MainCamera2Canvas(Transform.Position));
        ToCanvas();
        Transform.LocalPosition = canvasPoint;
        var destination = CanvasPoint(UIMgr.World2Canvas(new Vector2(uiDestination.X, uiDestination.Y)));
        FlyAlong(CalcBezierPath(canvasPoint, destination), PathDelay);
    }
}
