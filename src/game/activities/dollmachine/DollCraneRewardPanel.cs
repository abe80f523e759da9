/*
 * Turns a caught doll's row into a picture, a text or count, and an immediate grant. SetData picks
 * the case by DollType, writes the gain to the player's record, the hero or the pet manager, and
 * lets SwitchTips choose between text and currency icon. Each call grants again, so it must run
 * once per doll, and not for one that the mediator's StopCatch has already paid. SetData does not
 * activate the panel; OnFrame only deactivates it.
 */
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A panel that shows a caught doll's prize and grants it itself; a press anywhere hides it.</summary>
[BundleType]
public sealed class DollCraneRewardPanel : Component
{
    public const string VoucherIcon = "Icon-zhuawawa11";
    public const string CoinIcon = "Icon-wawa5";
    public const string DiamondIcon = "Icon-wawa7";
    public const string ExpIcon = "Icon-wawa13";
    public const string VoucherTips = "娃娃机代金券";
    public const string EquipTips = "恭喜您获得：";
    public const string CountPrefix = "X ";

    /// <summary>
    /// A null field here skips just its part of the display; the grant does not depend on it.
    /// </summary>
    public Image? icon;
    public Image? currencyIcon;
    public Text? countText;
    public LanguageText? tipsText;

    protected override void OnFrame()
    {
        // Only pointer 0 counts, and only in the frame its press begins, so a finger already held
        // down leaves the panel open.
        if (Runtime.Current.Input.Pointers.Any(static p => p.Id == 0 && p.PressedThisFrame))
            SceneObject.SetActive(false);
    }

    /// <summary>Shows the prize of the caught doll and grants it.</summary>
    public void SetData(DollCraneCell cell)
    {
        // Checked first, so a cell without a row throws before anything is shown or granted.
        var row = cell.data ?? throw new InvalidOperationException("the doll has no row");
        // The doll's own picture comes first and the cases below replace it. PrizeNothing matches
        // no case, so it keeps this picture and grants nothing.
        SetIcon(row.DollImage);
        var vo = Global.PlayerVO;
        // DollPara's meaning depends on the kind: an amount for vouchers, diamonds and experience,
        // a multiplier for coins, an id for pets and equipment.
        switch (row.DollType)
        {
            case DollMachineMediator.PrizeVoucher:
                SetIcon(VoucherIcon);
                vo.DollVoucher += int.Parse(row.DollPara, CultureInfo.InvariantCulture);
                tipsText?.SetText(VoucherTips);
                SwitchTips(true);
                break;
            case DollMachineMediator.PrizeCoin:
                // The cast drops the fraction: a floor drop of 25 times a DollPara of 1.5 is 37.5,
                // shown and paid as 37.
                uint coins = (uint)DollMachineMediator.PrizeCoins(row);
                SetIcon(CoinIcon);
                if (countText != null)
                    countText.Value = CountPrefix + coins.ToString(CultureInfo.InvariantCulture);
                vo.Coin += coins;
                SwitchTips(false);
                break;
            case DollMachineMediator.PrizeDiamond:
                // Parsed before anything is added, so a malformed or negative value throws with
                // the balance unchanged.
                uint diamonds = uint.Parse(row.DollPara, CultureInfo.InvariantCulture);
                SetIcon(DiamondIcon);
                if (countText != null)
                    countText.Value = CountPrefix + row.DollPara;
                vo.Diamond += diamonds;
                SwitchTips(false);
                break;
            case DollMachineMediator.PrizeExp:
                uint exp = uint.Parse(row.DollPara, CultureInfo.InvariantCulture);
                SetIcon(ExpIcon);
                if (countText != null)
                    countText.Value = CountPrefix + row.DollPara;
                SwitchTips(false);
                if (Hero.ins != null)
                    Hero.ins.exp += exp;
                break;
            case DollMachineMediator.PrizePet:
                Log.Info("获得新宠物：" + row.DollID.ToString(CultureInfo.InvariantCulture));
                var pet = PetConfig.Get(uint.Parse(row.DollPara, CultureInfo.InvariantCulture));
                SetIcon(pet.icon);
                tipsText?.SetText(Language.LanguageStr(pet.name));
                PetManager.AddOnePet(pet.id);
                SwitchTips(true);
                break;
            case DollMachineMediator.PrizeEquipment:
                var equip = EquipConfig.Get(uint.Parse(row.DollPara, CultureInfo.InvariantCulture));
                SetIcon(equip.EquipIcon);
                tipsText?.SetText(EquipTips + Language.LanguageStr(equip.EquipName));
                Global.HeroVO.packEquips.Add(new EquipmentVO(equip.EquipId, 1));
                SwitchTips(true);
                break;
        }
    }

    /// <summary>On: the tips text instead of the currency icon; off: the other way round.</summary>
    public void SwitchTips(bool on)
    {
        currencyIcon?.SceneObject.SetActive(!on);
        tipsText?.SceneObject.SetActive(on);
    }

    private void SetIcon(string sprite)
    {
        if (icon != null)
            icon.Sprite = Stockroom.GetSprite(sprite);
    }
}
