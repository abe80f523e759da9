using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The death panel: the countdown to the revive, and a button that offers nothing.</summary>
[BundleType]
[Binds(CountdownPath, ResurrectionPath)]
public sealed class DeadPanelView : BaseUIView
{
    public const string ViewName = "DeadPanel";
    public const string CountdownPath = "BG/Text";
    public const string ResurrectionPath = "fuhuo";

    public Text? djs;
    public Button? resurrection;

    protected override void OnCreated()
    {
        djs = Find<Text>(CountdownPath);
        resurrection = Find<Button>(ResurrectionPath);
        // The stage revives her by itself: the button offers nothing, and looks it.
        DisabledLook.Apply(resurrection);
    }
}
