using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What the framed host is asked to show: the sub-screen, its title and its title-bar icon.</summary>
public sealed class UIBackgroundData
{
    /// <summary>Which sub-screen to host.</summary>
    public UITYPE uiType;

    /// <summary>The title bar's text.</summary>
    public string title = "";

    /// <summary>The title bar's icon sprite; none or empty for no icon.</summary>
    public string? icon;

    /// <summary>Carried along for the opener; the host does not use it.</summary>
    public Transform? transform;
}
