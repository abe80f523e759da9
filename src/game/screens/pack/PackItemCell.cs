/*
 * Draws one consumable with the hero's count of it and passes a use click to the hero. The count
 * is read only in SetData, so the cell must be given its row again to show a new one.
 */
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One consumable in the pack: its icon, name, description and count, and a use button while one can be used.</summary>
[BundleType]
public sealed class PackItemCell : Component
{
    public const string CountPrefix = "X ";

    public LanguageText? nameText;
    public LanguageText? desText;
    public Text? numText;
    public Button? useBtn;
    public Image? icon;

    private ItemConfig? row;

    public ItemConfig? data => row;

    public void SetData(ItemConfig? config)
    {
        row = config;
        if (config == null)
            return;
        nameText?.SetLang(config.itemName);
        desText?.SetLang(config.itemDes);
        // Without a hero the count is 0, which shows "X 0" and disables the button.
        int count = Hero.ins?.GetItemCount(config.itemID) ?? 0;
        if (numText != null)
            numText.Value = CountPrefix + count.ToString(CultureInfo.InvariantCulture);
        if (icon != null)
            icon.Sprite = Stockroom.GetSprite(config.itemIcon);
        // Holding three of an item whose useType is false still leaves the button disabled.
        if (useBtn != null)
            useBtn.Interactable = count > 0 && config.useType;
    }

    public void OnClickUse()
    {
        if (row != null)
            Hero.ins?.UseItem(row.itemID);
    }

    public void Clear() => row = null;
}
