using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Swings a value away from where it starts and back, dying out over the duration.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3, Vector3> apply;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 start;

    /// <param name="apply">Writes start and offset.</param>
    /// <param name="vibrato">Extra swings after the first.</param>
    /// <param name="elasticity">0: never swings past the start; 1: swings back as far as forward.</param>
    public PunchTween(Func<Vector3> getter, Action<Vector3, Vector3> apply, Vector3 punch, float seconds, int vibrato, float elasticity)
        : base(seconds)
    {
        this.getter = getter;
        this.apply = apply;
        this.punch = punch;
        this.vibrato = Math.Max(0, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
    }

    protected override void Begin() => start = getter();

    protected override void Render(float progress, int pass)
    {
        if (TargetGone)
            return;
        float wave = MathF.Sin(MathF.PI * (vibrato + 1) * progress);
        if (wave < 0f)
            wave *= elasticity;
        apply(start, progress >= 1f ? Vector3.Zero : punch * wave * (1f - progress));
    }
}
