using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A piece that flies on the canvas: it bursts out from where it was won, then curves to its icon.</summary>
public sealed class Coin2DMover : CoinMover
{
    /// <summary>How far the burst throws a piece, in canvas units.</summary>
    public const float DROP_RADIUS = 100f;

    /// <summary>Seconds of the burst.</summary>
    public const float DROP_DURATION = 0.2f;

    private const byte BattleCoin = 0;
    private const byte KillMarker = 4;

    public override void Emit(Vector3 emitPos, Vector3 uiDes, int index)
    {
        base.Emit(emitPos, uiDes, index);
        ToCanvas();

        // Battle coins and kill markers start at a world point; the screens' pieces start at a point of the UI camera's space.
        var start = type is BattleCoin or KillMarker
            ? UIMgr.MainCamera2Canvas(emitPos)
            : UIMgr.World2Canvas(new Vector2(emitPos.X, emitPos.Y));
        var startPoint = CanvasPoint(start);
        Transform.LocalPosition = startPoint;
        if (type != KillMarker)
            Transform.LocalScale = UI_SCALE;

        float angle = Rng.Range(-MathF.PI, MathF.PI);
        float r1 = Rng.Range(0f, DROP_RADIUS);
        float r2 = Rng.Range(0f, DROP_RADIUS);
        var burst = new Vector3(startPoint.X + r1 * MathF.Cos(angle), startPoint.Y + r2 * MathF.Sin(angle), startPoint.Z);
        Transform.LocalMoveTo(burst, DROP_DURATION);

        var destination = CanvasPoint(UIMgr.World2Canvas(new Vector2(uiDes.X, uiDes.Y)));
        FlyAlong(CalcBezierPath(burst, destination), DROP_DURATION);
    }
}
