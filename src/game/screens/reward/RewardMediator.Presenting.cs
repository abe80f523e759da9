/*
 * Presents the pending rewards one at a time: each call of Play clears the screen, takes the first
 * kind still pending and hands it to the method that fills the labels and pops in the picture.
 * Equipment, fashions, pets, items and daily rewards are granted as they are shown and leave their
 * lists, so GrantPending cannot grant them again. The amounts (coins, diamonds and the like) are
 * only displayed here and stay in their fields, so Play presents the same kind again until its
 * field is zeroed. SetTips is the separate entry for notices, which bring their own texts, icons
 * and kind. All the presenting methods need the view to be set.
 */
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class RewardMediator
{
    // Kinds of item (currentType).
    public const int KindBox = 1;
    public const int KindPet = 2;
    public const int KindRebornCoin = 3;
    public const int KindCoin = 4;
    public const int KindDiamond = 5;
    public const int KindSkill = 6;
    public const int KindDaily = 7;
    public const int KindFashionCoin = 8;
    public const int KindCatFood = 9;
    public const int KindRevive = 10;
    public const int KindArousal = 11;
    public const int KindNone = 12;
    public const int KindDollVoucher = 13;

    /// <summary>The task counter of opened boxes.</summary>
    public const int BoxesOpenedCounter = 5003;

    /// <summary>
    /// The level given to each piece made from a listed equipment id, both here and in
    /// GrantPending.
    /// </summary>
    private const uint NewEquipmentLevel = 1;

    // Catalogue pet ids end in 0; the pet to own is the row after.
    private const uint PetCatalogueDigit = 0;
    /// <summary>
    /// The remainder by ten is the last digit of a pet id, which PetToOwn tests.
    /// </summary>
    private const uint DecimalBase = 10;

    /// <summary>
    /// The descriptions in this group are literal texts written straight to the label, unlike the
    /// text ids below, which have to be looked up in the language table.
    /// </summary>
    internal const string CoinDesc = "恭喜您获得金币";
    internal const string DiamondDesc = "恭喜您获得钻石";
    internal const string EquipDesc = "恭喜您获得装备";
    internal const string FashionDesc = "恭喜您获得时装";
    internal const string PetDesc = "恭喜您获得宠物";
    internal const string ExpDesc = "恭喜您获得经验";
    internal const string ItemDesc = "恭喜您获得道具";
    private const string DollVoucherName = "娃娃机代金券";
    private const string DollVoucherDesc = "恭喜您获得娃娃机代金券";

    /// <summary>
    /// Text ids, not display texts: the names go through SetLang and the titles and descriptions
    /// through Language.LanguageStr. Writing one straight to a label would show the id itself.
    /// </summary>
    internal const string DiamondName = "DiamondName";
    internal const string FashionCoinName = "WaresNameFashion";
    internal const string CatFoodName = "WaresName1005";
    internal const string ReviveName = "WaresName1006";
    internal const string ArousalName = "WaresName1007";
    internal const string SkillTitle = "NoticeSkill1";
    internal const string SkillDescKey = "NoticeSkill2";
    internal const string ExpTitle = "NoticeExp1";
    internal const string MissionTitle = "NoticeMission1";
    internal const string MissionDesc = "NoticeMission2";
    internal const string AchieveTitle = "NoticeAchieve1";
    internal const string AchieveDesc = "NoticeAchieve2";

    /// <summary>
    /// Sprite names for ShowSprite. A name that cannot be found leaves the picture with the sprite
    /// it already has.
    /// </summary>
    internal const string FashionCoinSprite = "Icon-wawa14";
    internal const string CatFoodSprite = "Icon-maoliang2";
    internal const string ReviveSprite = "Icon-huifu1";
    internal const string ArousalSprite = "icon-yinyuejineng";
    private const string DollVoucherSprite = "Icon-duihuanquan";

    /// <summary>Shows a notice's texts; a notice that presets a kind makes the screen wait for a tap at once.</summary>
    public void SetTips(TipsData tips)
    {
        var v = view!;
        // A notice has a title and a description but no item name, so the name label of an earlier
        // item must not stay visible.
        v.nameText?.SceneObject.SetActive(false);
        SetText(v.titleTxt, tips.title);
        SetText(v.descTxt, tips.desc);
        // An empty amount text leaves the label as it is instead of blanking it.
        if (tips.rebornCoin.Length > 0)
            SetText(v.rebornCoinText, tips.rebornCoin);
        // The title alone decides whether the "next" block shows; a description without a title is
        // ignored. The block's icon is decided separately below.
        if (tips.nextTitle.Length > 0)
        {
            SetText(v.nextTitleTxt, tips.nextTitle);
            SetText(v.nextDescTxt, tips.nextDesc);
            v.nextObj?.SetActive(true);
        }
        else
        {
            v.nextObj?.SetActive(false);
        }
        if (tips.icon.Length == 0)
        {
            v.TipsIcon?.SceneObject.SetActive(false);
        }
        else
        {
            // The notice's icon takes the place of the amount block. Without an icon the block
            // keeps whatever state it had.
            v.rebornCoinCon?.SetActive(false);
            ShowSprite(v.TipsIcon, tips.icon);
        }
        if (tips.nextIcon.Length == 0)
            v.nextIcon?.SceneObject.SetActive(false);
        else
            ShowSprite(v.nextIcon, tips.nextIcon);
        if (tips.currentType != TipsData.NoKind)
        {
            // The kind comes from the notice because no Play method runs to set it. Without a
            // preset, both the stage and the kind keep their values.
            currentStage = 2;
            currentType = tips.currentType;
        }
        // Only a skill name brings up the two skill labels. When it is empty they are left alone,
        // not hidden.
        if (tips.skillName.Length > 0)
        {
            SetText(v.skillName, tips.skillName);
            SetText(v.skillDesc, tips.skillDesc);
            v.skillName?.SceneObject.SetActive(true);
            v.skillDesc?.SceneObject.SetActive(true);
        }
    }

    /// <summary>The name label by text id, the title and description by text id or literal; empty ones leave their label.</summary>
    public void SetTxt(string title, string name, string desc)
    {
        // Only changes texts: a name label that is hidden stays hidden, unlike with ShowName.
        var v = view!;
        if (name.Length > 0)
            v.nameText?.SetLang(name);
        if (title.Length > 0)
            SetText(v.titleTxt, Language.LanguageStr(title));
        if (desc.Length > 0)
            SetText(v.descTxt, Language.LanguageStr(desc));
    }

    /// <summary>Presents the first pending item in the fixed order of kinds; false when nothing is left.</summary>
    public bool Play()
    {
        // The order matters: the reset stops the last item's movement and hides its pictures, the
        // restore brings back the reward's own texts, and only then may the chosen item overwrite
        // them.
        ResetAll();
        RestoreTexts();
        if (coin > 0)
            PlayCoin();
        else if (rebornCoin > 0)
            PlayRebornCoin();
        else if (diamond > 0)
            PlayDiamond();
        else if (boxes.Count > 0)
            PlayBox(TakeFirst(boxes));
        else if (eqs.Count > 0)
            PlayEq(eqs[0]);
        else if (fashions.Count > 0)
            PlayFashion(TakeFirst(fashions));
        else if (pets.Count > 0)
            PlayPet(TakeFirst(pets));
        else if (items.Count > 0)
            PlayItem(TakeFirst(items));
        else if (skills.Count > 0)
            PlaySkill(TakeFirst(skills));
        else if (exps.Count > 0)
            PlayExp(TakeFirst(exps));
        else if (dailyRewards.Count > 0)
            PlayDailyReward(TakeFirst(dailyRewards));
        else if (achieves.Count > 0)
            PlayAchieve(TakeFirst(achieves));
        else if (fashion > 0)
            PlayFashionCoin();
        else if (catFood > 0)
            PlayCatFoodCoin();
        else if (revive > 0)
            PlayReviveCoin();
        else if (arousal > 0)
            PlayArousalCoin();
        else if (dollVoucher > 0)
            PlayDollVoucher();
        else
            return false;
        // True means that an item is now on screen, not that it is settled. With 50 coins and two
        // boxes pending, each call presents the coins until the coin field is zeroed, and only
        // then the first box.
        return true;
    }

    // Each item starts from the reward's own title, description and name.
    private void RestoreTexts()
    {
        // Items overwrite these labels with their own texts. Without this step a coin following a
        // skill would still carry the skill's title.
        var v = view!;
        SetText(v.titleTxt, runTitle);
        SetText(v.descTxt, runDesc);
        if (runName.Length > 0)
            ShowName(runName);
        else
            v.nameText?.SceneObject.SetActive(false);
        // Hides the labels a previous skill item left visible, unless the flag says that they
        // belong to the whole reward.
        if (!runSkillTexts)
        {
            v.skillName?.SceneObject.SetActive(false);
            v.skillDesc?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Hides every item picture and puts each back in its home place and size, before the next item.</summary>
    public void ResetAll()
    {
        var v = view!;
        v.boxIcon?.SceneObject.SetActive(false);
        v.equipCon?.SetActive(false);
        v.petIcon?.SceneObject.SetActive(false);
        v.rebornCoinCon?.SetActive(false);
        // The tips icon shows only with the item that uses it (a skill, a daily reward) or the notice that presets its kind.
        v.TipsIcon?.SceneObject.SetActive(false);
        // Nine flags for the nine pictures inside btnShow; all false hides each of them.
        btnShow(false, false, false, false, false, false, false, false, false);
        // Every picture that pops, bobs or flies goes back to its home place and size, so that none shows where the last
        // flight left it.
        Transform?[] homes =
        [
            v.boxIcon?.Transform, v.equipCon?.Transform, v.petIcon?.Transform, v.rebornCoinCon?.Transform, v.TipsIcon?.Transform,
            v.rebornCoinImage?.Transform, v.coinImage?.Transform, v.diamondImage?.Transform, v.fashionIcon?.Transform,
            v.catFoodIcon?.Transform, v.reviveIcon?.Transform, v.arousalIcon?.Transform, v.DollVoucherIcon?.Transform, v.expIcon?.Transform,
        ];
        foreach (var home in homes)
        {
            if (home == null)
                continue;
            // Tweens are stopped before the place and size are set, otherwise one still running
            // would move the picture away again on its next step.
            home.KillTweens();
            home.LocalPosition = System.Numerics.Vector3.Zero;
            home.LocalScale = System.Numerics.Vector3.One;
        }
        // A tap made on the previous item must not count for the next one.
        isClicked = false;
    }

    /// <summary>Shows exactly the pictures whose flags are set: rebirth coin, coin, diamond, fashion coin, cat food, revive,
    /// arousal, doll voucher, experience.</summary>
    public void btnShow(bool reborn, bool coinShown, bool diamondShown, bool fashionShown, bool catFoodShown, bool reviveShown,
        bool arousalShown, bool voucherShown, bool expShown)
    {
        // The two arrays are matched by index, so their order must stay the same. A picture added
        // here needs a flag at the same position, and an entry in the list of homes in ResetAll if
        // it moves.
        var v = view!;
        Image?[] images = [v.rebornCoinImage, v.coinImage, v.diamondImage, v.fashionIcon, v.catFoodIcon, v.reviveIcon, v.arousalIcon, v.DollVoucherIcon, v.expIcon];
        bool[] shown = [reborn, coinShown, diamondShown, fashionShown, catFoodShown, reviveShown, arousalShown, voucherShown, expShown];
        for (int i = 0; i < images.Length; i++)
            images[i]?.SceneObject.SetActive(shown[i]);
    }

    /// <summary>
    /// Sets only the description, so the title and name are the reward's own. The coins are not
    /// credited here.
    /// </summary>
    private void PlayCoin()
    {
        currentType = KindCoin;
        SetText(view!.descTxt, CoinDesc);
        ShowAmount(Whole(coin));
        btnShow(false, true, false, false, false, false, false, false, false);
    }

    /// <summary>
    /// Has no texts of its own: title, description and name stay as RestoreTexts set them.
    /// </summary>
    private void PlayRebornCoin()
    {
        currentType = KindRebornCoin;
        ShowAmount(Whole(rebornCoin));
        btnShow(true, false, false, false, false, false, false, false, false);
    }

    /// <summary>
    /// Also presents the diamonds that PlayAchieve leaves pending, if they have not been zeroed by
    /// the next call of Play.
    /// </summary>
    private void PlayDiamond()
    {
        currentType = KindDiamond;
        ShowName(DiamondName);
        ShowAmount(Whole(diamond));
        SetText(view!.descTxt, DiamondDesc);
        btnShow(false, false, true, false, false, false, false, false, false);
    }

    /// <summary>
    /// The piece's picture, name and stars are filled in now, but its container stays hidden as
    /// ResetAll left it; only the box pops in.
    /// </summary>
    private void PlayBox(BoxVO box)
    {
        currentType = KindBox;
        currentBox = box;
        var v = view!;
        var row = box.equip.cfg;
        ShowSprite(v.equipIcon, row.EquipIcon);
        ShowName(box.cfg.boxName);
        ShowStars(row.EquipStar);
        // Counts this box alone, as it has already left the list. With three boxes and one shown,
        // GrantPending later counts the other two, so the total is three.
        TaskDataStatistics.Gather(BoxesOpenedCounter, 1);
        if (v.boxIcon != null)
        {
            v.boxIcon.SceneObject.SetActive(true);
            Show(v.boxIcon.Transform);
        }
    }

    // Every listed piece joins the pack as this item shows; one tap ends them all.
    private void PlayEq(uint id)
    {
        // Equipment shares the box kind. The id is only read from the front of the list, not
        // taken, because the loop below still needs the full list.
        currentType = KindBox;
        currentEq = id;
        var row = EquipConfig.Get(id);
        ShowEquipCon(row.EquipIcon, row.EquipName, row.EquipStar, EquipDesc);
        foreach (var each in eqs)
            Global.HeroVO.packEquips.Add(new EquipmentVO(each, NewEquipmentLevel));
        // Cleared once the pieces are in the pack, so that neither Play nor GrantPending handles
        // them again. Of three ids, the first is pictured and all three are added.
        eqs.Clear();
    }

    /// <summary>
    /// Shares the box kind and the equipment container. The id left its list before this call, so
    /// the grant below happens once.
    /// </summary>
    private void PlayFashion(uint id)
    {
        currentType = KindBox;
        currentFashion = id;
        var row = FashionConfig.Get(id);
        ShowEquipCon(row.FashionIcon, row.FashionName, row.FashionStar, FashionDesc);
        GrantFashion(id);
    }

    private void PlayPet(uint id)
    {
        currentType = KindPet;
        var v = view!;
        var row = PetConfig.Get(id);
        ShowSprite(v.petIcon, row.icon);
        ShowName(row.name);
        SetText(v.descTxt, PetDesc);
        if (v.petIcon != null)
            Show(v.petIcon.Transform);
        // The picture and name come from the listed id, but the pet added may be the next row:
        // 1010 is shown as 1010 and owned as 1011, while 1011 stays 1011.
        currentPet = PetToOwn(id);
        PetManager.AddOnePet(currentPet);
    }

    // An item shows with its count on the revive picture, and its whole count joins the pack as it shows.
    private void PlayItem(ItemVO item)
    {
        currentType = KindRevive;
        var row = ItemConfig.Get(item.id);
        ShowName(row.itemName);
        ShowAmount(item.count.ToString(CultureInfo.InvariantCulture));
        SetText(view!.descTxt, ItemDesc);
        btnShow(false, false, false, false, false, true, false, false, false);
        // Runs after the revive picture is switched on and replaces its sprite. The sprite stays
        // there afterwards until PlayReviveCoin or another item sets its own.
        ShowSprite(view.reviveIcon, row.itemIcon);
        GrantItem(item);
    }

    /// <summary>
    /// Only displays the skill; nothing is added to the hero record here. The skill labels switched
    /// on below are hidden again by RestoreTexts before the next item, unless the reward keeps
    /// them.
    /// </summary>
    private void PlaySkill(SkillVO skill)
    {
        currentType = KindSkill;
        currentSkill = skill;
        var v = view!;
        var row = SkillConfig.Get(skill.id);
        if (v.TipsIcon != null)
            v.TipsIcon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ShowSprite(v.TipsIcon, row.icon);
        v.nameText?.SceneObject.SetActive(false);
        SetText(v.titleTxt, Language.LanguageStr(SkillTitle));
        SetText(v.descTxt, Language.LanguageStr(SkillDescKey));
        SetText(v.skillName, Language.LanguageStr(row.name));
        SetText(v.skillDesc, Language.LanguageStr(row.runeInfor));
        v.skillName?.SceneObject.SetActive(true);
        v.skillDesc?.SceneObject.SetActive(true);
        if (v.TipsIcon != null)
            Show(v.TipsIcon.Transform);
    }

    private void PlayExp(int amount)
    {
        // Experience borrows the diamond kind. Play reaches it only when no diamonds are pending,
        // so the diamond field holds nothing above zero at this point.
        currentType = KindDiamond;
        currentLevel = amount;
        var v = view!;
        // Switched on directly and not through ShowAmount, which would also pop the block in.
        v.rebornCoinCon?.SetActive(true);
        btnShow(false, false, false, false, false, false, false, false, true);
        SetText(v.rebornCoinText, amount.ToString(CultureInfo.InvariantCulture));
        v.nameText?.SceneObject.SetActive(false);
        SetText(v.titleTxt, Language.LanguageStr(ExpTitle));
        SetText(v.descTxt, ExpDesc);
        // The diamond picture pops in hidden: the block itself stays still.
        if (v.diamondImage != null)
            Show(v.diamondImage.Transform);
    }

    private void PlayDailyReward(DailyTaskConfig row)
    {
        currentType = KindDaily;
        currentTaskResard = row;
        var v = view!;
        var wares = WareslistConfig.Get(row.Box);
        if (v.TipsIcon != null)
            v.TipsIcon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ShowSprite(v.TipsIcon, wares.Icon);
        v.nameText?.SceneObject.SetActive(false);
        SetText(v.titleTxt, Language.LanguageStr(MissionTitle));
        SetText(v.descTxt, Language.LanguageStr(MissionDesc, row.Name));
        if (v.TipsIcon != null)
            Show(v.TipsIcon.Transform);
        // Lowers the task counter and adds the egg. The row is already off its list, so
        // GrantPending will not repeat either.
        GrantDaily(row);
    }

    private void PlayAchieve(FulfillmentVo achieve)
    {
        currentType = KindDiamond;
        currentAchieve = achieve;
        var v = view!;
        v.rebornCoinCon?.SetActive(true);
        btnShow(false, false, true, false, false, false, false, false, false);
        if (v.diamondImage != null)
            v.diamondImage.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        SetText(v.rebornCoinText, achieve.cfg.AchieveReward.ToString(CultureInfo.InvariantCulture));
        v.nameText?.SceneObject.SetActive(false);
        SetText(v.titleTxt, Language.LanguageStr(AchieveTitle));
        SetText(v.descTxt, Language.LanguageStr(AchieveDesc, Language.LanguageStr(achieve.cfg.TitleText)));
        // Assigning loses nothing, because Play gets this far only when no diamonds are pending.
        // From here the reward is an ordinary pending amount: with 30 set here and a second
        // achievement of 20 still listed, GrantPending credits 50.
        diamond = achieve.cfg.AchieveReward;
        if (v.diamondImage != null)
            Show(v.diamondImage.Transform);
    }

    /// <summary>
    /// Display only: the amount is not added to any record here, and GrantPending zeroes it without
    /// crediting it. The same holds for cat food, revive, arousal and doll vouchers.
    /// </summary>
    private void PlayFashionCoin()
    {
        currentType = KindFashionCoin;
        ShowName(FashionCoinName);
        ShowAmount(Whole(fashion));
        btnShow(false, false, false, true, false, false, false, false, false);
        ShowSprite(view!.fashionIcon, FashionCoinSprite);
    }

    private void PlayCatFoodCoin()
    {
        currentType = KindCatFood;
        ShowName(CatFoodName);
        ShowAmount(Whole(catFood));
        btnShow(false, false, false, false, true, false, false, false, false);
        ShowSprite(view!.catFoodIcon, CatFoodSprite);
    }

    private void PlayReviveCoin()
    {
        currentType = KindRevive;
        ShowName(ReviveName);
        ShowAmount(Whole(revive));
        btnShow(false, false, false, false, false, true, false, false, false);
        // Sets its sprite on each showing, because PlayItem uses the same picture for other items.
        ShowSprite(view!.reviveIcon, ReviveSprite);
    }

    private void PlayArousalCoin()
    {
        currentType = KindArousal;
        ShowName(ArousalName);
        ShowAmount(Whole(arousal));
        btnShow(false, false, false, false, false, false, true, false, false);
        ShowSprite(view!.arousalIcon, ArousalSprite);
    }

    private void PlayDollVoucher()
    {
        currentType = KindDollVoucher;
        var v = view!;
        v.nameText?.SceneObject.SetActive(true);
        // The name is a literal text, so it bypasses ShowName, which would treat it as a text id.
        v.nameText?.SetText(DollVoucherName);
        SetText(v.descTxt, DollVoucherDesc);
        // Written without Whole, so a fraction stays visible: 2.5 shows as "2.5", where the other
        // amounts would show "2".
        ShowAmount(dollVoucher.ToString(CultureInfo.InvariantCulture));
        btnShow(false, false, false, false, false, false, false, true, false);
        ShowSprite(v.DollVoucherIcon, DollVoucherSprite);
    }

    // The amount block pops in with its label.
    private void ShowAmount(string amount)
    {
        var v = view!;
        // The label is filled before the block is checked, so the amount is updated even when
        // there is no block to pop in.
        SetText(v.rebornCoinText, amount);
        if (v.rebornCoinCon == null)
            return;
        v.rebornCoinCon.SetActive(true);
        Show(v.rebornCoinCon.Transform);
    }

    private void ShowEquipCon(string icon, string name, uint stars, string desc)
    {
        var v = view!;
        v.rebornCoinCon?.SetActive(false);
        // The picture is found by name inside the container. If the container, child or image is
        // missing, ShowSprite receives null and does nothing.
        ShowSprite(v.equipCon?.Transform.Find(EquipIconChild)?.SceneObject.GetComponent<Image>(), icon);
        ShowName(name);
        ShowStars(stars);
        SetText(v.descTxt, desc);
        if (v.equipCon == null)
            return;
        v.equipCon.SetActive(true);
        Show(v.equipCon.Transform);
    }

    /// <summary>The picture inside the equipment container.</summary>
    public const string EquipIconChild = "EquipIcon";

    /// <summary>
    /// Takes a text id, and switches the label on because RestoreTexts hides it when the reward has
    /// no name of its own.
    /// </summary>
    private void ShowName(string key)
    {
        if (view!.nameText is not { } name)
            return;
        name.SceneObject.SetActive(true);
        name.SetLang(key);
    }

    private void ShowStars(uint lit)
    {
        var stars = view!.stars;
        // Lights stars from the left: 3 of 5 switches on indexes 0 to 2 and switches off the rest.
        // Zero hides them all, and a number above the star count lights them all.
        for (int i = 0; i < stars.Count; i++)
            stars[i]?.SceneObject.SetActive(i < lit);
    }

    /// <summary>The pet to own for a granted id: a catalogue id (ending in 0) becomes the row after it.</summary>
    public static uint PetToOwn(uint id) => id % DecimalBase == PetCatalogueDigit ? id + 1 : id;

    /// <summary>The whole part of an amount, fraction dropped.</summary>
    public static string Whole(float amount) => ((uint)amount).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The list must not be empty, which Play checks first. Taking the entry off before it is
    /// presented keeps a later GrantPending from granting it again.
    /// </summary>
    private static T TakeFirst<T>(List<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>
    /// An empty text blanks the label; callers that want to keep the old text check the length
    /// themselves, as SetTxt does.
    /// </summary>
    internal static void SetText(Text? label, string value)
    {
        if (label != null)
            label.Value = value;
    }

    // A picture whose sprite is missing keeps the one it has; the item still presents.
    internal static void ShowSprite(Image? image, string sprite)
    {
        if (image == null)
            return;
        // Comes before the sprite lookup, so the picture becomes visible even when the name is
        // empty or no sprite is found.
        image.SceneObject.SetActive(true);
        if (sprite.Length == 0)
            return;
        // A null result and a missing key both keep the old sprite, but only the missing key is
        // logged. Other exceptions pass through to the caller.
        try
        {
            if (Stockroom.GetSprite(sprite) is { } found)
                image.Sprite = found;
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"{NAME}: no sprite {sprite}");
        }
    }
}
