using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The logo gate: once the badge's clip "logo" has played through, the content check's object is switched on.</summary>
[BundleType]
public sealed class PlayerVideo : Component
{
    /// <summary>The state of the badge's animator that must play once.</summary>
    public const string LogoState = "logo";

    /// <summary>The badge's animator.</summary>
    public Animator? anim;

    /// <summary>What to switch on after the badge: the object of the content check.</summary>
    public SceneObject? gameManage;

    protected override void OnFrame()
    {
        if (anim == null)
            return;
        var state = anim.GetCurrentStateInfo();
        if (state.IsName(LogoState) && state.NormalizedTime > 1f && gameManage != null && gameManage.Exists)
            gameManage.SetActive(true);
    }
}
