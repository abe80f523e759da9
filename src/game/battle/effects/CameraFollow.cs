using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Places its object on a target in the late step, with a short jitter on request; nothing in the game uses it.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>Radius of the jitter.</summary>
    public const float amplitude = 0.1f;

    /// <summary>Length of one jitter, in seconds.</summary>
    public const float duration = 0.5f;

    [NotStored] public Transform? target;
    public float shankTime;
    public bool isShanking;

    public void SetTarget(Transform? newTarget) => target = newTarget;

    public void Shake()
    {
        isShanking = true;
        shankTime = duration;
    }

    protected override void OnLateFrame()
    {
        if (target != null)
            Transform.Position = target.Position;
        if (!isShanking)
            return;
        Transform.Position += Rng.InsideUnitSphere * amplitude;
        shankTime -= Time.DeltaTime;
        if (shankTime < 0f)
            isShanking = false;
    }
}
