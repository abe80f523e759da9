/*
 * Shows one notice at a time from a config row: Show activates the object, stores the three texts
 * and lets the row's type pick the layout that reads them. Each layout turns its own root panel on
 * and the other's off, so the same object can serve both in turn. The action given to Show waits
 * until OnClick, directly or through OpenReward, runs it. Closing only deactivates the object, so
 * a later Show can bring it back.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older notice panel with two layouts: the normal one (a death notice, type "5", or a plain one, type "6") and the
/// object one (type "3": a box that opens on a reward). Its widgets are set in its asset, which binds its buttons; nothing uses it.</summary>
[BundleType]
public sealed class NoticeUIOld : Component
{
    public const string ObjectType = "3";
    public const string DeathType = "5";
    public const string BoxSprite = "Icon-treasureBox";
    public const string BackPath = "Back";

    public SceneObject? normalPanel;
    public SceneObject? objectPanel;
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
    public SceneObject? deadObj;
    public Button? backBtn;
    public LanguageText? object_title_txt2;
    public LanguageText? object_title_txt3;
    public Text? object_coin_Txt;
    public LanguageText? object_desc_txt1;
    public LanguageText? object_desc_txt2;
    public Image? object_icon;
    public SceneObject? coinObj;
    public SceneObject? treasureBoxObj;
    public SceneObject? boxObj;
    public string str1 = "";
    public string str2 = "";
    public string str3 = "";

    private Action? m_callback;

    /// <summary>
    /// The texts are stored before the switch because the panels read the fields, not the
    /// arguments; null becomes empty so that their length checks work. A type other than "3", "5"
    /// or "6" leaves both panels as they were but still replaces the action.
    /// </summary>
    public void Show(NoticeConfig cfg, Action? callback, string? str1 = "", string? str2 = "", string? str3 = "")
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        this.str1 = str1 ?? "";
        this.str2 = str2 ?? "";
        this.str3 = str3 ?? "";
        switch (cfg.type)
        {
            case ObjectType:
                ObjectPanel(cfg);
                break;
            case DeathType or NoticeNormalUI.NormalType:
                NormalPanel(cfg);
                break;
        }
        m_callback = callback;
    }

    private void NormalPanel(NoticeConfig cfg)
    {
        normalPanel?.SetActive(true);
        objectPanel?.SetActive(false);
        bool death = cfg.type == DeathType;
        if (death)
        {
            desc_txt?.SetLang(cfg.text1);
            title_txt?.SetLang(cfg.title);
        }
        else
        {
            desc_NoticeDetail?.SetLang(cfg.text1, str1, str2, str3);
            // A str2 of "abc" makes "abc" the title id while the description still takes it as its
            // second parameter; an empty str2 falls back to the row's title.
            title_txt?.SetLang(str2.Length == 0 ? cfg.title : str2);
        }
        desc_txt?.SceneObject.SetActive(death);
        desc_NoticeDetail?.SceneObject.SetActive(!death);
        normalObj?.SetActive(!death);
        deadObj?.SetActive(death);
        if (backBtn != null)
            backBtn.Interactable = !death;
        NoticeParts.Picture(cfg.icon, itemObj, icon, SpriteAsset);
        NoticeParts.ActionButton(cfg, btnObj, btn_txt, costIcon, SpriteAsset);
    }

    private void ObjectPanel(NoticeConfig cfg)
    {
        normalPanel?.SetActive(false);
        objectPanel?.SetActive(true);
        object_title_txt2?.SetLang(cfg.title);
        bool coins = str1.Length > 0;
        if (coins)
        {
            if (object_coin_Txt != null)
                object_coin_Txt.Value = str1;
            object_title_txt3?.SetLang(cfg.text1, str1);
        }
        object_coin_Txt?.SceneObject.SetActive(coins);
        Line(object_desc_txt1, str2);
        Line(object_desc_txt2, str3);
        if (object_icon != null)
            object_icon.Sprite = SpriteAsset(BoxSprite);
        // With cfg.image false the box covers the reward: the picture and coinObj are hidden and
        // the back button does not respond. With it true the reward shows at once and the back
        // button works.
        bool shut = !cfg.image;
        boxObj?.SetActive(shut);
        object_icon?.SceneObject.SetActive(!shut);
        if (objectPanel?.Transform.Find(BackPath)?.SceneObject.GetComponent<Button>() is { } back)
            back.Interactable = !shut;
        coinObj?.SetActive(!shut);
        treasureBoxObj?.SetActive(shut);
        PlaceAboveMainUI();
    }

    /// <summary>
    /// An empty id hides the label and skips the lookup, so a reused panel does not show the
    /// previous notice's line.
    /// </summary>
    private static void Line(LanguageText? label, string id)
    {
        if (label == null)
            return;
        label.SceneObject.SetActive(id.Length > 0);
        if (id.Length > 0)
            label.SetLang(id);
    }

    // Just above the main screen among its siblings, so the screens opened later stay over it.
    private void PlaceAboveMainUI()
    {
        var parent = Transform.Parent;
        if (parent?.Find(MainUIName) is not { } main)
            return;
        // Moving the panel from below the main screen shifts that screen down by one, hence the
        // decrement. With main at 2, a panel at 0 goes to 2 (main drops to 1), while a panel at 5
        // goes to 3.
        int index = main.GetSiblingIndex() + 1;
        if (Transform.GetSiblingIndex() < index)
            index--;
        Transform.SetSiblingIndex(index);
    }

    private const string MainUIName = "MainUI(Clone)";

    private static Sprite? SpriteAsset(string name) => Stockroom.GetAsset<Sprite>(name);

    public void OpenBox()
    {
        boxObj?.SetActive(false);
        object_icon?.SceneObject.SetActive(true);
    }

    public void OpenReward()
    {
        OnClick();
        HideUI();
    }

    /// <summary>
    /// The action runs before the object is hidden, so a Show called on this panel from inside the
    /// action is hidden again straight after.
    /// </summary>
    public void OnClick()
    {
        NoticeParts.Run(m_callback);
        SceneObject.SetActive(false);
    }

    public void HideUI() => SceneObject.SetActive(false);
}
