using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The launch notice: its text in a scroll view, so that a long notice scrolls, and the close button.</summary>
[BundleType]
[Binds(ContentPath, CloseButtonPath)]
public sealed class PublicityView : BaseUIView
{
    public const string ViewName = "PublicityView";
    public const string ContentPath = "Content/Scroll View/Viewport/Content/Value";
    public const string CloseButtonPath = "Content/downBtn";

    public Text? m_contentTxt;
    public Button? m_CloseBtn;

    protected override void OnCreated()
    {
        m_contentTxt = Find<Text>(ContentPath);
        m_CloseBtn = Find<Button>(CloseButtonPath);
    }
}
