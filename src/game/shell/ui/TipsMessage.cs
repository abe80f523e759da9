using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Shows one-line toasts on the top layer, from anywhere in the game.</summary>
public sealed class TipsMessage : Component
{
    public const string ViewName = "Tips";

    /// <summary>The toast view of the last <see cref="Show"/>.</summary>
    public static TipsMsg? msg;

    /// <summary>Shows one toast; the first toast of the run loads the view.</summary>
    public static void Show(string? info = null)
    {
        var view = UIMgr.showUI(ViewName, UILayerType.Layer7, false);
        msg = view as TipsMsg;
        if (msg == null)
            throw new InvalidOperationException($"view asset {ViewName} carries no {nameof(TipsMsg)}");
        msg.Show(info);
    }

    /// <summary>Closes the toast view, when one was shown.</summary>
    public static void HideActivityIndicatorView()
    {
        if (msg != null)
            UIMgr.hideUI(msg.uiViewName);
    }
}
