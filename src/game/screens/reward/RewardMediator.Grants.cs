using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class RewardMediator
{
    /// <summary>A new fashion record of <paramref name="id"/>, not worn, and its unlock; through the live heroine when she is in.</summary>
    private static void GrantFashion(uint id)
    {
        var fashion = new FashionVO { id = id, isOn = false };
        if (Hero.ins is { } hero)
        {
            hero.AddFashionToPack(fashion);
            hero.UnlockFashion(id);
            return;
        }
        // Before the heroine is built the record takes the fashion itself, as her operations would.
        var record = Global.HeroVO;
        record.packFashions.Add(fashion);
        if (!record.unlockFashions.Contains(id))
            record.unlockFashions.Add(id);
    }

    /// <summary>An item's whole count, through the live heroine when she is in.</summary>
    private static void GrantItem(ItemVO item)
    {
        if (Hero.ins is { } hero)
        {
            hero.AddItem(item.id, item.count);
            return;
        }
        var held = Global.HeroVO.items.Find(i => i.id == item.id);
        if (held != null)
            held.count += item.count;
        else
            Global.HeroVO.items.Add(new ItemVO { id = item.id, count = item.count });
    }

    /// <summary>A daily-task reward: its counter is lowered by the task's sum, and the egg of its box joins the record.</summary>
    internal static void GrantDaily(DailyTaskConfig row)
    {
        TaskDataStatistics.Resetting(row.Goal, row.Sum);
        var egg = uint.Parse(WareslistConfig.Get(row.Box).Weight, NumberStyles.Integer, CultureInfo.InvariantCulture);
        Global.HeroVO.eggs.Add(new EggVO(egg));
    }

    /// <summary>Grants at once what the screen still owes: the rest of the reward being presented and every reward waiting
    /// behind it, as their presentations would have. Callbacks are not called: the game is ending.</summary>
    /// <returns>Whether anything was owed.</returns>
    public bool GrantWaiting()
    {
        bool owed = GrantPending();
        while (waiting.TryDequeue(out var next))
        {
            TakeData(next.Data);
            owed |= GrantPending();
        }
        callback = null;
        Presenting = false;
        return owed;
    }

    // Grants and clears every pending amount and list; kinds that are only shown are cleared.
    private bool GrantPending()
    {
        bool owed = false;
        var record = Global.PlayerVO;
        foreach (var achieve in achieves)
            diamond = Math.Max(diamond, 0) + achieve.cfg.AchieveReward;
        if (coin > 0)
        {
            record.Coin += coin;
            coin = 0;
            owed = true;
        }
        if (rebornCoin > 0)
        {
            record.RebornCoin += rebornCoin;
            rebornCoin = 0;
            owed = true;
        }
        if (diamond > 0)
        {
            record.Diamond += diamond;
            diamond = 0;
            owed = true;
        }
        if (boxes.Count > 0)
        {
            TaskDataStatistics.Gather(BoxesOpenedCounter, boxes.Count);
            owed = true;
        }
        foreach (var id in eqs)
            Global.HeroVO.packEquips.Add(new EquipmentVO(id, NewEquipmentLevel));
        foreach (var id in fashions)
            GrantFashion(id);
        foreach (var id in pets)
            PetManager.AddOnePet(PetToOwn(id));
        foreach (var row in dailyRewards)
            GrantDaily(row);
        foreach (var item in items)
            GrantItem(item);
        owed |= eqs.Count + fashions.Count + pets.Count + dailyRewards.Count + achieves.Count + items.Count > 0;
        if (owed)
            Log.Info($"{NAME}: granted what was still waiting");
        boxes.Clear();
        eqs.Clear();
        fashions.Clear();
        pets.Clear();
        dailyRewards.Clear();
        achieves.Clear();
        items.Clear();
        skills.Clear();
        exps.Clear();
        fashion = catFood = revive = arousal = dollVoucher = 0;
        return owed;
    }
}
