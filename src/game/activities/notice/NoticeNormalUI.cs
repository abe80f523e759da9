using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The normal notice panel: a title, a description with up to three parameters, an optional item picture and an
/// optional action button with a cost icon. Its widgets are set in the template, which binds the action button to
/// <see cref="OnClick"/> and the veil behind the panel to <see cref="HideUI"/>.</summary>
[BundleType]
public sealed class NoticeNormalUI : Component
{
    /// <summary>The one layout this panel draws.</summary>
    public const string NormalType = "6";

    /// <summary>A row's <c>icon</c> or <c>btnText</c> that means none.</summary>
    public const string None = "0";

    public const string NoCallbackLog = "执行回掉为空！";

    public string str1 = "";
    public string str2 = "";
    public string str3 = "";
    public LanguageText? title_txt;
    public LanguageText? desc_txt;
    public LanguageText? desc_NoticeDetail;
    public LanguageText? btn_txt;
    public Text? num_txt;
    public Image? icon;
    public SceneObject? itemObj;
    public Image? costIcon;
    public SceneObject? btnObj;
    public SceneObject? normalObj;
    public Button? backBtn;

    /// <summary>The object that goes when the action has run: the whole pop-up.</summary>
    public SceneObject? NoticeObj;

    private Action? m_callback;

    /// <summary>Keeps the texts, fills the panel for a normal notice and keeps the action.</summary>
    public void Show(NoticeConfig cfg, Action? callback, string? str1 = "", string? str2 = "", string? str3 = "")
    {
        this.str1 = str1 ?? "";
        this.str2 = str2 ?? "";
        this.str3 = str3 ?? "";
        if (cfg.type == NormalType)
            NormalPanel(cfg);
        m_callback = callback;
    }

    /// <summary>Fills a normal notice: description and title, the item picture when the row has one, the action button when it
    /// has one, with the cost icon when the row asks for it.</summary>
    public void NormalPanel(NoticeConfig cfg)
    {
        desc_NoticeDetail?.SetLang(cfg.text1, str1, str2, str3);
        // The second text serves as a title id too.
        title_txt?.SetLang(str2.Length == 0 ? cfg.title : str2);
        desc_NoticeDetail?.SceneObject.SetActive(true);
        desc_txt?.SceneObject.SetActive(false);
        normalObj?.SetActive(true);
        if (backBtn != null)
            backBtn.Interactable = true;
        NoticeParts.Picture(cfg.icon, itemObj, icon, Stockroom.GetSprite);
        NoticeParts.ActionButton(cfg, btnObj, btn_txt, costIcon, Stockroom.GetSprite);
    }

    /// <summary>The action button: runs the action (or logs that there is none), then the pop-up goes.</summary>
    public void OnClick()
    {
        NoticeParts.Run(m_callback);
        NoticeObj?.Destroy();
    }

    /// <summary>Puts the pop-up away without its action.</summary>
    public void HideUI() => NoticeObj?.SetActive(false);
}
