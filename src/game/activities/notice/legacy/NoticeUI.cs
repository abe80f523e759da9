using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older notice holder: it places itself like the pop-up, shows nothing and closes by going. Nothing uses it.</summary>
[BundleType]
public sealed class NoticeUI : Component
{
    public NoticeNormalUI? NormalPanel;

    protected override void OnCreated() => NoticeView.PlaceInFront(this);

    public void Show(NoticeConfig cfg, Action? callback, string? str1 = "", string? str2 = "", string? str3 = "")
    {
    }

    public void HideUI() => SceneObject.Destroy();
}
