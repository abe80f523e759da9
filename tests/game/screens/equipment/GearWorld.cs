/*
 * Builds the world that the gear screen tests run in. The constructor makes the HudWorld, fills
 * the config tables, creates the player record from them, dresses a disabled heroine in three
 * known pieces and registers the listener last. Tests then add pieces, tap scene objects and read
 * the record, the toasts or the heard notifications. The record is the one held in
 * Global.PlayerVO, so changes made by the screens show up in it directly.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Screens.Pack;
using Pinebrake.Tests.Game.Shell.Player;

namespace Pinebrake.Tests.Game.Screens.Equipment;

/// <summary>The gear screens on the baked templates over a still heroine: equipment rows with shipped icons (two swords, an armour
/// and an ornament line), a new record wearing the first of each, and a listener of what the screens send.</summary>
/// <remarks>Make it only inside a fresh load context.</remarks>
internal sealed class GearWorld : IDisposable
{
    public const uint Sword = PlayerWorld.Weapon;
    public const uint SecondSword = 601120;
    public const uint Armour = PlayerWorld.Armour;
    public const uint Ornament = PlayerWorld.Ornament;
    public const uint Dress = 650420;
    public const uint OtherDress = 650520;

    public readonly HudWorld World;
    public readonly Hero Hero;
    public readonly Listener Heard = new();
    public readonly PlayerVO Record;

    /// <summary>Hears what the screens send to the character screen and the top bar.</summary>
    internal sealed class Listener() : Mediator("GearListener")
    {
        /// <summary>
        /// Kept in order of arrival with the bodies, so tests can ask for the first or last message
        /// of a name and compare its body by reference.
        /// </summary>
        public readonly List<(string Name, object? Body)> Heard = new();

        public override IList<string> ListNotificationInterests() =>
        [
            NotificationConstant.HIDE_PLAYER_CONTENT_VIEW, NotificationConstant.CHANGE_EQ_OR_FASHION_DATA,
            NotificationConstant.REFRESH_TOP_HEAD_VIEW, NotificationConstant.REFRESH_PLAYER_BASE_VALUE,
        ];

        public override void HandleNotification(INotification notification) => Heard.Add((notification.Name, notification.Body));

        /// <summary>
        /// Counts everything heard since registration, so a test takes the number before an action
        /// and compares it afterwards.
        /// </summary>
        public int Count(string name) => Heard.Count(h => h.Name == name);
    }

    public GearWorld(string app)
    {
        World = new HudWorld(app);
        PlayerWorld.Fill(set =>
        {
            // In the stats text a semicolon separates entries, and the first number of each is a
            // StatusID from the table below. The second sword has two entries and so two stat
            // lines; the first sword and the ornament have none, which leaves them nothing to
            // recast.
            set.Equips =
            [
                Row(Sword, 1, 0, "Equip_Sword_Pine", "", 0),
                Row(SecondSword, 1, 2, "Equip_Sword_Brook", "1002,0.03,0.06;1052,0.01,0.05", 9),
                Row(Armour, 2, 1, "Equip_Armour_Pine", "1011,100,200", 0),
                Row(Ornament, 3, 0, "Equip_Necklace_Pine", "", 0),
            ];
            set.Statuss =
            [
                new StatusConfig { StatusID = 1001, name = "attack_name" },
                new StatusConfig { StatusID = 1002, Type = Global.PercentStatType, name = "attack_ratio_name" },
                new StatusConfig { StatusID = 1011, name = "hp_name" },
                new StatusConfig { StatusID = 1052, Type = Global.PercentStatType, name = "crit_name" },
            ];
            // The first dress has one stat, shown as "+80.0"; the second has an empty stat text
            // and must give no lines.
            set.Fashions =
            [
                new FashionConfig { FashionId = Dress, FashionType = 2, FashionStar = 1, FashionIcon = "Icon_Dress", FashionName = "dress", FashionStat = "1011,80", Model = "Role04_Body" },
                new FashionConfig { FashionId = OtherDress, FashionType = 2, FashionStar = 2, FashionIcon = "Icon_Dress", FashionName = "other", FashionStat = "", Model = "Role04_Body" },
            ];
            set.Items =
            [
                new ItemConfig { itemID = 1, itemName = "ItemName_1", itemDes = "ItemDes_1", itemIcon = "Icon-huifu1" },
                new ItemConfig { itemID = Pinebrake.Game.Hero.CrazyItem, itemName = "ItemName_2", itemDes = "ItemDes_2", itemIcon = "icon-yinyuejineng", useType = true },
            ];
        });
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        Record = Global.PlayerVO;
        // Drops whatever the new record started with, so pack counts can be worked out: three worn
        // pieces, plus three added by a test, less one sold, make five.
        Record.hero.packEquips.Clear();
        foreach (var id in new[] { Sword, Armour, Ornament })
            Record.hero.packEquips.Add(new EquipmentVO(id, 1) { isOn = true, isIdentify = true });

        var obj = new SceneObject("Hero");
        Hero = obj.AddComponent<Hero>();
        Hero.SetVO(Record.hero);
        Hero.Enabled = false;
        // The isOn flag only marks the piece in the record; this hands each one to the hero
        // component as well.
        foreach (var piece in Record.hero.packEquips)
            Hero.Equip(piece, false);
        // Registered after the equipping above, so nothing sent during setup is in the list.
        GameFacade.Instance.RegisterMediator(Heard);
    }

    /// <summary>
    /// Fills the columns that do not vary here; the main stat is attack damage even for armour and
    /// ornaments, and the name is built from the id, as in "EquipName_601120".
    /// </summary>
    private static EquipConfig Row(uint id, uint type, uint star, string icon, string stats, uint elf) => new()
    {
        EquipId = id,
        EquipType = type,
        EquipStar = star,
        EquipIcon = icon,
        EquipName = "EquipName_" + id,
        EquipStat = stats,
        MainStat = Property.AttackDamage,
        boxBonus = 1,
        elf = elf,
    };

    /// <summary>
    /// Relies on one worn piece per slot type: Single throws if the slot is empty or two pieces are
    /// marked as worn.
    /// </summary>
    public EquipmentVO Worn(uint type) => Record.hero.packEquips.Single(p => p.isOn && p.Type == type);

    /// <summary>A new piece in the pack, identified or not.</summary>
    public EquipmentVO Add(uint id, uint level, bool identified = true)
    {
        // Returns the same object that went into the pack, so tests can find its grid cell and
        // check it by reference.
        var piece = new EquipmentVO(id, level) { isIdentify = identified };
        Hero.AddEquipmentToPack(piece);
        return piece;
    }

    public void Tap(SceneObject target) => PackRoadTests.TapOn(World.Driver, target);

    /// <summary>
    /// Gives an empty array while no message object exists; otherwise one string for each label in
    /// showLabels.
    /// </summary>
    public string[] Toasts() => TipsMessage.msg?.showLabels.Select(l => l.Value).ToArray() ?? [];

    public void Dispose() => World.Dispose();
}
