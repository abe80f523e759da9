namespace Pinebrake.Game;

/// <summary>Shows and hides the busy indicator while a request is pending.</summary>
public static class ActivityIndicator
{
    public const string ViewName = "ActivityIndicatorView";
    private const int WithText = 1;
    private const int WithoutText = 0;

    /// <summary>The indicator view of the last show.</summary>
    public static ActivityIndicatorView? activityIndicatorView;

    public static void ShowActivityIndicatorView(int type, string? info = null, UILayerType uiLayer = UILayerType.Layer7)
    {
        var view = UIMgr.showUI(ViewName, uiLayer, false);
        activityIndicatorView = view as ActivityIndicatorView;
        if (activityIndicatorView == null)
            throw new InvalidOperationException($"view asset {ViewName} carries no {nameof(ActivityIndicatorView)}");
        activityIndicatorView.ShowTxtInfo(info);
        if (type == WithText)
            activityIndicatorView.ShowWithTxtTip();
        else if (type == WithoutText)
            activityIndicatorView.ShowNoTxtTip();
    }

    /// <summary>Hides the indicator, when one was shown and still exists.</summary>
    public static void HideActivityIndicatorView()
    {
        if (activityIndicatorView != null && activityIndicatorView.Exists)
            UIMgr.hideUI(activityIndicatorView.uiViewName);
    }
}
