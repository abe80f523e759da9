using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The logo gate: once the badge's clip "logo" has played through, the content check's object is switched on.</summary>
/// <remarks>A badge that cannot play that clip (no animator, no "logo" state, a clip without length, or no state playing at all) would hold the check
/// back for ever; it opens the gate at once instead.</remarks>
[BundleType]
public sealed class PlayerVideo : Component
{
    /// <summary>The state of the badge's animator that must play once.</summary>
    public const string LogoState = "logo";

    /// <summary>The badge's animator.</summary>
    public Animator? anim;

    /// <summary>What to switch on after the badge: the object of the content check.</summary>
    public SceneObject? gameManage;

    private bool warned;

    protected override void OnFrame()
    {
        if (gameManage == null || !gameManage.Exists)
            return;
        if (!CanPlayLogo())
        {
            if (!warned)
                Log.Warning($"the badge cannot play its clip \"{LogoState}\": the content check starts at once");
            warned = true;
            gameManage.SetActive(true);
            return;
        }
        var state = anim!.GetCurrentStateInfo();
        if (state.IsName(LogoState) && state.NormalizedTime > 1f)
            gameManage.SetActive(true);
    }

    /// <summary>True when the animator has a "logo" state whose clip has a length, so that its time can pass 1.</summary>
    private bool CanPlayLogo() =>
        anim != null && anim.SceneObject.Exists && anim.States.Find(s => s.Name == LogoState) is { Clip.Length: > 0f }
        && anim.GetCurrentStateInfo().Name.Length > 0;
}
