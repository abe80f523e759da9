using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The framed host's widgets: the close button, the title bar's text and icon, and the area that holds a sub-screen.</summary>
[BundleType]
[Binds(CloseBtnPath, TitlePath, IconPath, ContentPath)]
public sealed class UIBackground : BaseUIView
{
    public const string ViewName = "UIBackground";
    public const string CloseBtnPath = "BottomPanel/Bg/CloseBtn";
    public const string TitlePath = "Titlebg/Title";
    public const string IconPath = "Titlebg/Icon";
    public const string ContentPath = "Content";

    [NotStored] public Button? m_CloseBtn;
    [NotStored] public Text? m_TitleTxt;
    [NotStored] public Image? m_IconImg;
    [NotStored] public SceneObject? m_ContentObj;

    protected override void OnCreated()
    {
        m_CloseBtn = Find<Button>(CloseBtnPath);
        m_TitleTxt = Find<Text>(TitlePath);
        m_IconImg = Find<Image>(IconPath);
        m_ContentObj = Find(ContentPath);
    }
}
