using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The pack: the player opens it from the HUD when there is something to do there, a new piece to identify, a piece
/// stronger than the one worn, or coins for the next upgrade of a worn piece; then identifies, wears the stronger piece,
/// upgrades the worn ones while the coins last, and closes it.</summary>
/// <remarks>While the pack shows it always names a tap, so no policy after it taps the HUD beneath.</remarks>
public sealed class GearPolicy : IScreenPolicy
{
    /// <summary>Game seconds between one visit's end and the next visit.</summary>
    public const double SecondsBetweenVisits = 30;

    private const string InfoClose = "/Card/CloseBtn";

    private double closedAt = double.NegativeInfinity;
    private bool open;

    public string Name => "pack";

    public string? Choose()
    {
        var pack = Widgets.Showing<PackUI>(PackUI.ViewName);
        double now = Runtime.Current.Host.RealTime;
        if (pack == null)
        {
            if (open)
            {
                open = false;
                closedAt = now;
            }
            return now - closedAt >= SecondsBetweenVisits ? OpenButton() : null;
        }
        open = true;
        if (pack.m_EqInfoUI is { SceneObject.ActiveInHierarchy: true } info)
        {
            if (info.data is { IsOn: false } shown && Stronger(shown))
                return Widgets.PathOf(info.m_EquipBtn);
            return info.Transform.Path + InfoClose;
        }
        for (int type = 1; type <= PackUI.EquipmentTypes; type++)
        {
            // Cells share one name, and a path reaches only the first of them: the others wait until it is done.
            var cells = Cells(pack, type).Where(Reachable).ToList();
            var tap = cells.Select(c => c.vo is { IsIdentify: false } ? Widgets.PathOf(c.m_IdentifyBtn) : null)
                .Concat(cells.Select(c => c.vo is { IsIdentify: true, IsOn: false } piece && Stronger(piece) ? Widgets.PathOf(c.m_EquipBtn) : null))
                .Concat([pack._currentEquips[type - 1] is { vo: { IsOn: true } worn } cell && Global.PlayerVO.Coin >= worn.UpgradeCoin
                    ? Widgets.PathOf(cell.m_UpgradeBtn) : null])
                .FirstOrDefault(p => p != null);
            bool due = cells.Any(c => c.vo is { IsIdentify: false } || c.vo is { IsOn: false } p && Stronger(p))
                || pack._currentEquips[type - 1] is { vo: { } w } && Global.PlayerVO.Coin >= w.UpgradeCoin;
            if (!due)
                continue;
            var toggle = pack.toggles[type - 1];
            if (!toggle.IsOn)
                return Widgets.PathOf(toggle);
            if (tap != null)
                return tap;
        }
        return Widgets.PathOf(pack.Transform.Find("CloseBtn")?.SceneObject.GetComponent<Button>());
    }

    /// <summary>The HUD's pack button, when the fight is quiet and the pack holds something to do.</summary>
    private static string? OpenButton()
    {
        var map = Map.ins;
        if (map == null || map.passRunning || map.bossCalled || map.crazyMode || Hero.ins is not { isDead: false } || Widgets.HudCovered())
            return null;
        if (Widgets.Showing<MainView>(MainView.ViewName) is not { } hud || UIMgr.getUI(PackUI.ViewName) is { SceneObject.ActiveInHierarchy: true }
            || Widgets.HudCovered())
            return null;
        var pieces = Global.HeroVO.packEquips;
        bool worth = pieces.Any(p => !p.IsIdentify || (!p.IsOn && Stronger(p)))
            || pieces.Any(p => p.IsOn && Global.PlayerVO.Coin >= p.UpgradeCoin);
        return worth ? Widgets.PathOf(hud.packBtn) : null;
    }

    /// <summary>A piece whose main stat beats the one she wears of its type (or she wears none of it).</summary>
    private static bool Stronger(EquipmentVO piece)
    {
        var worn = Global.HeroVO.packEquips.FirstOrDefault(p => p.IsOn && p.Type == piece.Type);
        return piece.IsIdentify && (worn == null || piece.mainProperty.value > worn.mainProperty.value);
    }

    private static bool Reachable(PackEqItem cell) => cell.Transform.Parent?.Find(cell.SceneObject.Name) == cell.Transform;

    private static List<PackEqItem> Cells(PackUI pack, int type) => type switch
    {
        1 => pack.weaponCells,
        2 => pack.armorCells,
        _ => pack.ornamentCells,
    };
}
