/*
 * Picks the next pending item of a run and dresses the panel for it. Continue calls Next, which
 * clears the pictures, tests the pending amounts and lists in a fixed order and passes the first
 * hit to its Play method; that sets currentType, picture and texts, then starts the pop-in through
 * Show. OnClickBox later reads currentType to choose the flight, and the end of that flight calls
 * Continue again. List entries leave their list as they are presented, while an amount stays in
 * its field until the tap has read it.
 */
using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class RewardPanel
{
    private const string ExpDescKey = "NoticeExp2";

    /// <summary>Presents the first pending item in the panel's order of kinds; false when nothing is left.</summary>
    private bool Next()
    {
        // Runs even when nothing is left, so the pictures are already hidden when Complete makes
        // its callbacks.
        ResetAll();
        // Zero and negative amounts are passed over. With coin 50, diamond 5 and one skill
        // pending, three calls with a tap after each present the coins, the diamonds, then the
        // skill; what is added during the run is found by a later call.
        if (coin > 0)
            PlayAmount(RewardMediator.KindCoin, coin, coinImage, RewardMediator.CoinDesc);
        else if (rebornCoin > 0)
            PlayAmount(RewardMediator.KindRebornCoin, rebornCoin, rebornCoinImage, null);
        else if (diamond > 0)
            PlayDiamond();
        else if (boxes.Count > 0)
            PlayBox(TakeFirst(boxes));
        else if (eqs.Count > 0)
            PlayEq();
        else if (eggs.Count > 0)
            PlayEgg(TakeFirst(eggs));
        else if (pets.Count > 0)
            PlayEgg(TakeFirst(pets));
        else if (skills.Count > 0)
            PlaySkill(TakeFirst(skills));
        else if (exps.Count > 0)
            PlayExp(TakeFirst(exps));
        else if (dailyRewards.Count > 0)
            PlayDailyReward(TakeFirst(dailyRewards));
        else if (achieves.Count > 0)
            PlayAchieve(TakeFirst(achieves));
        else if (fashion > 0)
            PlayShownAmount(RewardMediator.KindFashionCoin, fashion, fashionIcon, RewardMediator.FashionCoinName, RewardMediator.FashionCoinSprite);
        else if (catFood > 0)
            PlayShownAmount(RewardMediator.KindCatFood, catFood, catFoodIcon, RewardMediator.CatFoodName, RewardMediator.CatFoodSprite);
        else if (revive > 0)
            PlayShownAmount(RewardMediator.KindRevive, revive, reviveIcon, RewardMediator.ReviveName, RewardMediator.ReviveSprite);
        else if (arousal > 0)
            PlayShownAmount(RewardMediator.KindArousal, arousal, arousalIcon, RewardMediator.ArousalName, RewardMediator.ArousalSprite);
        else
            return false;
        return true;
    }

    /// <summary>Hides every item picture and puts each back in its home place and size.</summary>
    private void ResetAll()
    {
        boxIcon?.SceneObject.SetActive(false);
        equipCon?.SetActive(false);
        eggIcon?.SceneObject.SetActive(false);
        rebornCoinCon?.SetActive(false);
        TipsIcon?.SceneObject.SetActive(false);
        effect?.SetActive(false);
        ShowOnly(null);
        Transform?[] homes =
        [
            boxIcon?.Transform, equipCon?.Transform, eggIcon?.Transform, rebornCoinCon?.Transform, TipsIcon?.Transform,
            diamondImage?.Transform, fashionIcon?.Transform, catFoodIcon?.Transform, reviveIcon?.Transform, arousalIcon?.Transform,
        ];
        foreach (var home in homes)
        {
            if (home == null)
                continue;
            // The bob loops forever, so it has to stop before the position is set, or it would go
            // on moving the picture away from home.
            home.KillTweens();
            // Home is the local origin, which undoes both the bob's offset and a flight to a goal;
            // the scale below undoes the shrink to 0.6.
            home.LocalPosition = Vector3.Zero;
            home.LocalScale = Vector3.One;
        }
        // Reopens the tap for the next item; currentStage is left alone, so taps stay ignored
        // until PingPong sets it to 2.
        isClicked = false;
    }

    // Of the amount block's pictures, shows only the one given.
    private void ShowOnly(Image? shown)
    {
        // With null given no bound image matches, so all of these are hidden; ResetAll relies on
        // that.
        Image?[] images = [rebornCoinImage, coinImage, diamondImage, fashionIcon, catFoodIcon, reviveIcon, arousalIcon, expIcon];
        foreach (var image in images)
            image?.SceneObject.SetActive(image == shown);
    }

    /// <summary>
    /// The amount is only for display: the tap reads the pending field itself. A null desc leaves
    /// the description as it stands.
    /// </summary>
    private void PlayAmount(int kind, float amount, Image? picture, string? desc)
    {
        currentType = kind;
        if (desc != null)
            RewardMediator.SetText(descTxt, desc);
        ShowOnly(picture);
        ShowAmount(RewardMediator.Whole(amount));
    }

    private void PlayDiamond()
    {
        ShowName(RewardMediator.DiamondName);
        PlayAmount(RewardMediator.KindDiamond, diamond, diamondImage, RewardMediator.DiamondDesc);
    }

    /// <summary>
    /// On the tap these kinds send their own picture to a goal and zero the field, without the
    /// CoinAnimator credit that coins and diamonds get.
    /// </summary>
    private void PlayShownAmount(int kind, float amount, Image? picture, string name, string sprite)
    {
        ShowName(name);
        PlayAmount(kind, amount, picture, null);
        RewardMediator.ShowSprite(picture, sprite);
    }

    /// <summary>
    /// Box and piece are dressed together, but equipCon stays hidden from ResetAll until the tap
    /// swaps it for the box; a second later the piece flies.
    /// </summary>
    private void PlayBox(BoxVO box)
    {
        currentType = RewardMediator.KindBox;
        var row = box.equip.cfg;
        RewardMediator.ShowSprite(boxIcon, box.cfg.boxIcon);
        RewardMediator.ShowSprite(equipIcon, row.EquipIcon);
        ShowName(box.cfg.boxName);
        ShowStars(row.EquipStar);
        // Counted when the box is presented, not when it is tapped.
        TaskDataStatistics.Gather(RewardMediator.BoxesOpenedCounter, 1);
        if (boxIcon != null)
            Show(boxIcon.Transform);
    }

    // Only the first equipment id shows; the caller has put the pieces in the pack.
    private void PlayEq()
    {
        // Shares the box's kind so that the tap sends equipCon to the equipment goal; the box
        // picture it also hides is already off.
        currentType = RewardMediator.KindBox;
        currentItem = eqs[0];
        var row = EquipConfig.Get(currentItem);
        eqs.Clear();
        rebornCoinCon?.SetActive(false);
        RewardMediator.ShowSprite(equipCon?.Transform.Find(RewardMediator.EquipIconChild)?.SceneObject.GetComponent<Image>(), row.EquipIcon);
        ShowName(row.EquipName);
        ShowStars(row.EquipStar);
        RewardMediator.SetText(descTxt, RewardMediator.EquipDesc);
        if (equipCon == null)
            return;
        equipCon.SetActive(true);
        Show(equipCon.Transform);
    }

    // Eggs and pets show alike, on the egg picture as it is; neither is granted here.
    private void PlayEgg(uint id)
    {
        currentType = RewardMediator.KindPet;
        currentItem = id;
        if (eggIcon == null)
            return;
        eggIcon.SceneObject.SetActive(true);
        Show(eggIcon.Transform);
    }

    private void PlaySkill(SkillVO skill)
    {
        currentType = RewardMediator.KindSkill;
        var row = SkillConfig.Get(skill.id);
        RewardMediator.ShowSprite(TipsIcon, row.icon);
        // ResetAll does not touch the name, so an item without one must hide what the previous
        // item showed.
        nameText?.SceneObject.SetActive(false);
        RewardMediator.SetText(titleTxt, Language.LanguageStr(RewardMediator.SkillTitle));
        RewardMediator.SetText(descTxt, Language.LanguageStr(RewardMediator.SkillDescKey));
        RewardMediator.SetText(skillName, Language.LanguageStr(row.name));
        RewardMediator.SetText(skillDesc, Language.LanguageStr(row.runeInfor));
        skillName?.SceneObject.SetActive(true);
        skillDesc?.SceneObject.SetActive(true);
        if (TipsIcon != null)
            Show(TipsIcon.Transform);
    }

    // Each entry pays the level-up diamonds, through the diamond flight of its tap.
    private void PlayExp(int amount)
    {
        // The block shows the experience while the tap credits diamonds: an entry of 30 with a
        // parameter of 5 reads 30 and pays 5. Overwriting the field loses no pending diamonds,
        // since Next reaches this list only when diamond is not above zero.
        currentType = RewardMediator.KindDiamond;
        diamond = ParameterConfig.GetFloat(LevelUpDiamondKey);
        ShowOnly(expIcon);
        nameText?.SceneObject.SetActive(false);
        RewardMediator.SetText(titleTxt, Language.LanguageStr(RewardMediator.ExpTitle));
        RewardMediator.SetText(descTxt, Language.LanguageStr(ExpDescKey));
        ShowAmount(amount.ToString(CultureInfo.InvariantCulture));
    }

    private void PlayDailyReward(DailyTaskConfig row)
    {
        currentType = RewardMediator.KindDaily;
        RewardMediator.ShowSprite(TipsIcon, WareslistConfig.Get(row.Box).Icon);
        nameText?.SceneObject.SetActive(false);
        RewardMediator.SetText(titleTxt, Language.LanguageStr(RewardMediator.MissionTitle));
        RewardMediator.SetText(descTxt, Language.LanguageStr(RewardMediator.MissionDesc, row.Name));
        if (TipsIcon != null)
            Show(TipsIcon.Transform);
        // Called as the item is presented, so the grant does not wait for the tap.
        RewardMediator.GrantDaily(row);
    }

    private void PlayAchieve(AchieveVO achieve)
    {
        currentType = RewardMediator.KindDiamond;
        var row = achieve.cfg;
        // Placed in the pending field because the diamond tap credits from there and then zeroes
        // it; as with experience, Next has already found no diamonds waiting.
        diamond = row.AchieveReward;
        ShowOnly(diamondImage);
        nameText?.SceneObject.SetActive(false);
        RewardMediator.SetText(titleTxt, Language.LanguageStr(RewardMediator.AchieveTitle));
        RewardMediator.SetText(descTxt, Language.LanguageStr(RewardMediator.AchieveDesc, Language.LanguageStr(row.TitleText)));
        ShowAmount(row.AchieveReward.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowAmount(string amount)
    {
        RewardMediator.SetText(rebornCoinText, amount);
        if (rebornCoinCon == null)
            return;
        rebornCoinCon.SetActive(true);
        // The whole block pops and bobs as one, and a currency flight later starts from its
        // position.
        Show(rebornCoinCon.Transform);
    }

    private void ShowName(string key)
    {
        if (nameText == null)
            return;
        // Turned on again each time, because skills, experience, daily rewards and achievements
        // hide it.
        nameText.SceneObject.SetActive(true);
        nameText.SetLang(key);
    }

    private void ShowStars(uint lit)
    {
        // Sets each star both ways, so none stays lit from the item before: lit 2 of 4 shows
        // indexes 0 and 1, 0 hides them all, and a number above the count shows them all.
        for (int i = 0; i < stars.Count; i++)
            stars[i]?.SceneObject.SetActive(i < lit);
    }

    /// <summary>
    /// Needs a non-empty list, which Next checks first. Taking from the front keeps the order of
    /// adding, and removing at once keeps the entry from being presented twice.
    /// </summary>
    private static T TakeFirst<T>(List<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }
}
