using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>What the policies share: whether a screen shows, and the tap path of a widget.</summary>
internal static class Widgets
{
    /// <summary>The view of the screen <paramref name="name"/> when it is open and showing.</summary>
    public static T? Showing<T>(string name)
        where T : BaseUIView => UIMgr.getUI(name) is T { SceneObject.ActiveInHierarchy: true } view ? view : null;

    /// <summary>Whether a screen lies over the HUD, so that its buttons cannot be reached: the reward screen or the frame.</summary>
    public static bool HudCovered() =>
        Showing<RewardView>(RewardView.ViewName) != null || Showing<UIBackground>(UIBackground.ViewName) != null;

    /// <summary>The path the driver taps <paramref name="widget"/> by, when it shows; null when it is missing or hidden.</summary>
    public static string? PathOf(Component? widget) =>
        widget is { SceneObject.ActiveInHierarchy: true } ? widget.Transform.Path : null;
}
