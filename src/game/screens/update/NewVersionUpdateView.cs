using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The new-version dialog: the notes of the new version, and the download and skip buttons.</summary>
[BundleType]
[Binds(ContentPath, DownloadPath, SkipPath)]
public sealed class NewVersionUpdateView : BaseUIView
{
    public const string ViewName = "NewVersionUpdateView";
    public const string ContentPath = "Content/Scroll View/Viewport/Content/Value";
    public const string DownloadPath = "Content/downBtn";
    public const string SkipPath = "Content/noUpdateBtn";

    public Text? m_contentTxt;
    public Button? m_downBtn;
    public Button? m_noUpdateBtn;

    protected override void OnCreated()
    {
        m_contentTxt = Find<Text>(ContentPath);
        m_downBtn = Find<Button>(DownloadPath);
        m_noUpdateBtn = Find<Button>(SkipPath);
    }
}
