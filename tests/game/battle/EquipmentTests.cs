/*
 * Builds equipment pieces in a small player world and checks their rolled values, level changes,
 * recasts, prices and saved form. Each test runs a static body through FreshStatics, because the
 * bodies share and change static state such as Global and its recast pool. A body starts the world
 * in a new folder, boots it before making a piece, and removes the folder in a finally block even
 * when a check fails.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Battle;

/// <summary>Equipment pieces: rolling, level changes, recasts (also with nothing left to draw), prices and the save.</summary>
public sealed class EquipmentTests
{
    [Fact]
    public void APieceIsRolledFromItsRowWithAFreshUid() => FreshStatics.Run(typeof(EquipmentTests), nameof(Rolling));

    internal static void Rolling()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            var vo = PlayerWorld.Boot();
            var piece = new EquipmentVO(PlayerWorld.Weapon, 10);
            // UID_Flag holds the last uid handed out, so a new piece's uid equals it.
            Assert.Equal((4u, 4u), (piece.uid, vo.UID_Flag));
            // The main stat at level 10 with a base of 10 is 10 * 10 + 10 * 10 * 10 / 650 + 10 =
            // 111.538.
            Assert.Equal((Property.AttackDamage, 111.538f), (piece.mainProperty.id, MathF.Round(piece.mainProperty.value, 3)));
            Assert.Equal((0f, 0f, 0f, 0), (piece.mainProperty.min, piece.mainProperty.max, piece.mainProperty.ratio, piece.mainProperty.recastIndex));
            Assert.Equal([Property.AttackDamage, Property.CritOdds], piece.subProperties.Select(p => p.id));
            float[] factors = [0.2f, 0.5f, 1f];
            foreach (var sub in piece.subProperties)
            {
                // recastIndex is the position of the drawn factor in the pool, and the value lies
                // that far between min and max: for 10 to 20, a factor of 0.5 gives 15.
                Assert.Equal(factors[sub.recastIndex], sub.ratio);
                Assert.Equal(sub.min + (sub.max - sub.min) * sub.ratio, sub.value);
            }
            Assert.Equal((10f, 20f), (piece.subProperties[0].min, piece.subProperties[0].max));
            Assert.Equal((1u, "", 20u), (piece.Type, piece.Name, piece.RecastDiamond));
            Assert.Equal((Formula.EqUpgradeCoin(1, 10), Formula.EqSellCoin(1, 10)), (piece.UpgradeCoin, piece.SellCoin));

            // An ornament row without sub stats; an armour row doubles its main stat.
            var ornament = new EquipmentVO(PlayerWorld.Ornament, 10);
            Assert.Empty(ornament.subProperties);
            // With no sub stats there is none below its max, so the piece counts as full.
            Assert.True(ornament.SubPropertiesIsFull);
            // The same 111.538 is scaled by the row: about 167.3 for the ornament and 334.6 for
            // the armour.
            Assert.Equal(111.538f * 2 * 1.5f * 0.5f, ornament.mainProperty.value, 0.01f);
            Assert.Equal(111.538f * 1.5f * 2, new EquipmentVO(PlayerWorld.Armour, 10).mainProperty.value, 0.01f);

            // The proxy reads the base value from the parameter table (20), not the start-up copy (10).
            var proxy = (EquipmentProxy)GameFacade.Instance.RetrieveProxy(EquipmentProxy.NAME)!;
            Assert.Equal(10 * 20 + 1000 / 650f + 10, proxy.CalcMainProperty(EquipConfig.Get(PlayerWorld.Weapon), 10), 0.001f);

            // An unknown row fails, after its uid was spent.
            Assert.Throws<KeyNotFoundException>(() => new EquipmentVO(999, 1));
            // The weapon took 4, the ornament 5, the armour 6 and the failed piece 7, so the next
            // good one gets 8.
            Assert.Equal(7u, vo.UID_Flag);
            Assert.Equal(8u, new EquipmentVO(PlayerWorld.Weapon, 1).uid);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void LevelAndFlagSettersRecomputeAndAnnounce() => FreshStatics.Run(typeof(EquipmentTests), nameof(Setters));

    internal static void Setters()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            PlayerWorld.Boot();
            // Level 0 is allowed and gives a main stat and a selling price of zero.
            var piece = new EquipmentVO(PlayerWorld.Weapon, 0);
            Assert.Equal(0f, piece.mainProperty.value);
            Assert.Equal(0u, piece.SellCoin);
            int changes = 0;
            piece.OnDataChanged += () => changes++;
            piece.Level = 1;
            // At level 1 the main stat is 1 * 10 + 1 / 650 + 1, about 11.0015, and the setter has
            // announced itself once. The two flag setters below add one announcement each, which
            // makes 3.
            Assert.Equal((1, 11.0015f), (changes, MathF.Round(piece.mainProperty.value, 4)));
            piece.IsOn = true;
            piece.IsIdentify = true;
            Assert.Equal((3, true, true), (changes, piece.isOn, piece.isIdentify));
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void ARecastMovesEachSubStatBelowItsMaxToALaterEntryAndLeavesTheRest() =>
        FreshStatics.Run(typeof(EquipmentTests), nameof(Recasting));

    internal static void Recasting()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            PlayerWorld.Boot();
            var order = new Heard().Lines;
            // The draw is random, so one recast could pass by luck; fifty rounds with a new piece
            // each make a wrong draw likely to show.
            for (int round = 0; round < 50; round++)
            {
                var piece = new EquipmentVO(PlayerWorld.Weapon, 1);
                piece.OnDataChanged += () => order.Add("changed");
                var full = piece.subProperties[1];
                // The value is at its max, while the ratio of 0.7 and the index do not fit it. A
                // recast that drew for this stat would overwrite them, and one that judged by the
                // ratio would take the stat as open.
                full.value = full.max;
                full.ratio = 0.7f;
                full.recastIndex = 1;
                var open = piece.subProperties[0];
                open.value = open.min;
                open.recastIndex = 0;
                // The list also hears what was sent while the piece was being set up, so it is
                // emptied just before the recast.
                order.Clear();

                piece.Recast();
                Assert.Equal((full.max, 0.7f, 1), (full.value, full.ratio, full.recastIndex));
                Assert.True(open.recastIndex > 0);
                Assert.Equal(open.min + (open.max - open.min) * open.ratio, open.value);
                // The message to refresh the player's values goes out before the piece announces
                // its change, and each comes once per recast.
                Assert.Equal(["send REFRESH_PLAYER_BASE_VALUE", "changed"], order);
            }
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void ARecastWithNothingLeftToDrawLeavesThatStatAlone() => FreshStatics.Run(typeof(EquipmentTests), nameof(Exhausted));

    internal static void Exhausted()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            PlayerWorld.Boot();
            // The last entry's factor falls short of the max, and the entry before it is followed only by weightless ones.
            Global.RecastStrategy = new RandomPool<float>();
            Global.RecastStrategy.Add(0.2f, 50);
            Global.RecastStrategy.Add(0.5f, 30);
            Global.RecastStrategy.Add(0.9f, 0);
            Global.RecastStrategy.Add(0.95f, 20);
            var piece = new EquipmentVO(PlayerWorld.Weapon, 1);
            var last = piece.subProperties[0];
            // The stat sits on the pool's last entry but below its max, so it is open to a recast
            // and yet has nothing after it to draw.
            Set(last, 0.95f, 3);
            var open = piece.subProperties[1];
            Set(open, 0.2f, 0);
            int changes = 0;
            piece.OnDataChanged += () => changes++;

            // From entry 0 the stat can go to entry 1 (weight 30) or entry 3 (weight 20), and from
            // entry 1 only to entry 3. Two recasts are therefore enough, and the other eighteen
            // show that it stays there.
            for (int i = 0; i < 20; i++)
                piece.Recast();
            Assert.Equal((0.95f, 3), (last.ratio, last.recastIndex));
            Assert.Equal(last.min + (last.max - last.min) * 0.95f, last.value);
            Assert.False(piece.SubPropertiesIsFull);
            // The other stat climbs to the last entry and stays there; the weightless entry is never drawn.
            Assert.Equal((0.95f, 3), (open.ratio, open.recastIndex));
            // A recast announces a change even when no stat could move.
            Assert.Equal(20, changes);

            // Entries left after the one a stat holds, but all weightless: nothing can be drawn either.
            Global.RecastStrategy.Remove(Global.RecastStrategy.items[3]);
            Set(open, 0.5f, 1);
            piece.Recast();
            Assert.Equal((0.5f, 1), (open.ratio, open.recastIndex));
            Assert.Equal(open.min + (open.max - open.min) * 0.5f, open.value);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    /// <summary>
    /// Sets factor, index and value together, so that the stat looks as if that pool entry had been
    /// drawn.
    /// </summary>
    private static void Set(Property sub, float factor, int index)
    {
        sub.ratio = factor;
        sub.recastIndex = index;
        sub.value = sub.min + (sub.max - sub.min) * factor;
    }

    [Fact]
    public void APieceReadFromTheSaveKeepsItsRollAndAnnouncesNothing() => FreshStatics.Run(typeof(EquipmentTests), nameof(Saved));

    internal static void Saved()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            PlayerWorld.Boot();
            var piece = new EquipmentVO(PlayerWorld.Weapon, 12) { isOn = true };
            var text = JsonRecord.Write(piece);
            // Changing the tuning afterwards must not change what was rolled.
            Global.equipmentBaseValue = 99;
            var again = JsonRecord.Read<EquipmentVO>(text);
            Assert.Equal(text, JsonRecord.Write(again));
            Assert.Equal(piece.mainProperty.value, again.mainProperty.value);
            // Numbers are written with the invariant culture, so the expected text has a decimal
            // point whatever the machine's settings.
            string Text(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal($"attack_name:{Text(piece.subProperties[0].value)}\ncrit_name:{Text(piece.subProperties[1].value)}\n", again.SubPropToString());
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }
}
