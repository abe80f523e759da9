using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Gives the button or toggle on its object the click sound.</summary>
[BundleType]
public sealed class ClickSound : Component
{
    private const string ClickId = "1004";

    protected override void OnStarted()
    {
        var button = GetComponent<Button>();
        if (button != null)
            button.OnClick.AddListener(Play);
        else
            GetComponent<Toggle>()?.OnValueChanged.AddListener(_ => Play());
    }

    private static void Play() => AudioController.Instance?.AudioPlay(ClickId);
}
