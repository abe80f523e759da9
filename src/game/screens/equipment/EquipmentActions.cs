using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Upgrading, recasting and selling a piece: the one place that checks, charges, pays and counts them, for every screen that
/// offers them. Each screen tells the player of a refusal in its own way.</summary>
public static class EquipmentActions
{
    /// <summary>Task counter of the coins spent on upgrades.</summary>
    public const int UpgradeCoinsCounter = 5009;

    /// <summary>Task counter of the upgrades done.</summary>
    public const int UpgradesCounter = 5005;

    /// <summary>Task counter of the diamonds spent on recasts.</summary>
    public const int RecastDiamondsCounter = 5008;

    /// <summary>Raises the piece one level for its upgrade price in coins.</summary>
    public static EquipmentRefusal Upgrade(EquipmentVO piece)
    {
        uint price = piece.UpgradeCoin;
        var record = Global.PlayerVO;
        if (record.Coin < price)
            return EquipmentRefusal.NotEnoughCoins;
        TaskDataStatistics.Gather(UpgradeCoinsCounter, Whole(price));
        record.Coin -= price;
        piece.Level = piece.level + 1;
        TaskDataStatistics.Gather(UpgradesCounter, 1);
        AchieveDataManager.SetData(AchieveEnum.UPGRADES_EQ_NUMBER, 1);
        return EquipmentRefusal.None;
    }

    /// <summary>Re-rolls the piece's sub stats for the recast price in diamonds; nothing is charged for a recast that could change nothing.</summary>
    public static EquipmentRefusal Recast(EquipmentVO piece)
    {
        if (!piece.CanRecast)
            return EquipmentRefusal.NothingToRecast;
        uint cost = piece.RecastDiamond;
        var record = Global.PlayerVO;
        if (record.Diamond < cost)
            return EquipmentRefusal.NotEnoughDiamonds;
        TaskDataStatistics.Gather(RecastDiamondsCounter, Whole(cost));
        record.Diamond -= cost;
        piece.Recast();
        return EquipmentRefusal.None;
    }

    /// <summary>Takes an unworn piece out of the pack and pays its sell price; a piece that already left the pack is not paid again.</summary>
    public static EquipmentRefusal Sell(EquipmentVO piece)
    {
        if (piece.isOn)
            return EquipmentRefusal.Worn;
        var pack = Global.HeroVO.packEquips;
        if (!pack.Contains(piece))
        {
            Log.Error(Hero.MissingEquipmentMessage + piece.uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return EquipmentRefusal.NotInPack;
        }
        // The price is read before the piece leaves, from the piece itself.
        uint price = piece.SellCoin;
        if (Hero.ins is { } hero && hero.VO == Global.HeroVO)
            hero.RemoveEquipmentFromPack(piece.uid);
        else
            pack.Remove(piece);
        Global.PlayerVO.Coin += price;
        return EquipmentRefusal.None;
    }

    private static int Whole(uint amount) => (int)Math.Min(amount, int.MaxValue);
}
