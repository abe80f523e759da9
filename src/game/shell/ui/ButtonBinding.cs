using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Binds a screen's button the way screens do each time they fill their view: it loses all its listeners, then gets one.</summary>
public static class ButtonBinding
{
    /// <summary>Leaves <paramref name="handler"/> as the button's only listener; nothing when there is no button.</summary>
    public static void Rebind(this Button? button, Action handler)
    {
        if (button == null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
