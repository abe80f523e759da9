using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The parts that the notice panels, old and new, fill alike: the item picture, the action button and its action.</summary>
internal static class NoticeParts
{
    /// <summary>Shows the item picture of the row's sprite, or hides the item when the row has none.</summary>
    public static void Picture(string sprite, SceneObject? item, Image? picture, Func<string, Sprite?> find)
    {
        if (sprite == NoticeNormalUI.None)
        {
            item?.SetActive(false);
            return;
        }
        item?.SetActive(true);
        if (picture != null)
            picture.Sprite = find(sprite);
    }

    /// <summary>Shows the action button with the row's label and, when the row asks, its cost icon; hides it when the row has none.</summary>
    public static void ActionButton(NoticeConfig cfg, SceneObject? button, LanguageText? label, Image? cost, Func<string, Sprite?> find)
    {
        if (cfg.btnText == NoticeNormalUI.None)
        {
            button?.SetActive(false);
            return;
        }
        button?.SetActive(true);
        label?.SetLang(cfg.btnText);
        if (cost == null)
            return;
        cost.SceneObject.SetActive(cfg.iapBtn);
        if (cfg.iapBtn)
            cost.Sprite = find(cfg.iapPic);
    }

    public static void Run(Action? callback)
    {
        if (callback == null)
            Log.Warning(NoticeNormalUI.NoCallbackLog);
        else
            callback();
    }
}
