using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older death panel: it plays its animation from the start each time it shows, and removes itself shortly after.</summary>
/// <remarks>Nothing creates it.</remarks>
[BundleType]
public sealed class DeadPanel : Component
{
    public const float ShownSeconds = 2.9f;

    private Animator? animator;

    protected override void OnCreated() => animator = GetComponentInChildren<Animator>(includeInactive: true);

    protected override void OnActivated()
    {
        if (animator is { DefaultState.Length: > 0 })
            animator.Play(animator.DefaultState);
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide() => SceneObject.Destroy();

    public void OnClickSureBtn()
    {
    }

    public void OnClickCloseBtn()
    {
    }
}
