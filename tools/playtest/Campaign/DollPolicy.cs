using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The doll machine: when a free play is due, the player opens the character screen and its doll machine, plays each
/// free play that the catch button offers (never a bought one), watches the claw, and goes back to the fight.</summary>
/// <remarks>While the machine shows it always answers, with a tap or a wait, so no policy after it taps the HUD beneath.</remarks>
public sealed class DollPolicy : IScreenPolicy
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Character = Layer3 + PlayerView.ViewName + "/";
    private const string Machine = Layer3 + DollMachineView.ViewName + "/";
    private const string FreeLabel = DollMachineMediator.LeftPrefix;

    private enum Errand { None, Going, Leaving }

    private Errand errand;

    public string Name => "doll machine";

    public string? Choose()
    {
        bool character = Widgets.Showing<PlayerView>(PlayerView.ViewName) != null;
        if (Widgets.Showing<DollMachineView>(DollMachineView.ViewName) is { } machine)
            return InMachine(machine);
        switch (errand)
        {
            case Errand.None:
                if (!FreePlayDue() || character || !Quiet() || Widgets.Showing<MainView>(MainView.ViewName)?.bagBtn is not { } bag || !Reachable(bag))
                    return null;
                errand = Errand.Going;
                return Widgets.PathOf(bag);
            case Errand.Going when character:
                return Character + PlayerView.DollPath;
            case Errand.Leaving when character:
                errand = Errand.None;
                return Character + PlayerView.FightPath;
            default:
                errand = Errand.None;
                return null;
        }
    }

    private string InMachine(DollMachineView machine)
    {
        var mediator = (DollMachineMediator)GameFacade.Instance.RetrieveMediator(DollMachineMediator.NAME)!;
        if (mediator.Busy || Widgets.Showing<RewardView>(RewardView.ViewName) != null)
            return CampaignPlayer.Wait;
        if (errand != Errand.Leaving && mediator.FreeMode && machine.freeCatchBtn?.Transform.Find(DollMachineMediator.LabelPath)
                ?.SceneObject.GetComponent<Text>()?.Value.StartsWith(FreeLabel, StringComparison.Ordinal) == true)
            return Machine + "freeCatchBtn";
        errand = Errand.Leaving;
        return Machine + "CloseButton";
    }

    /// <summary>A new server day gives free plays at the machine's opening; else one is left and its cool-down is over.</summary>
    private static bool FreePlayDue()
    {
        var record = Global.PlayerVO?.dollCrane;
        if (record == null)
            return false;
        var server = TimeLimited.serverTime;
        bool newDay = !DollMachineMediator.TryReadDate(record.lastPlayDate, out var last) || last.Month != server.Month || last.Day != server.Day;
        return newDay || (record.freePlayTimes > 0 && record.nextFreeCatchTime <= TimeUtils.Timestamp());
    }

    /// <summary>The widget shows and a tap at its centre reaches it: no screen or notice lies over it.</summary>
    private static bool Reachable(Component widget)
    {
        if (widget.SceneObject.Transform is not RectTransform rect || !widget.SceneObject.ActiveInHierarchy)
            return false;
        var hit = Runtime.Current.FindSystem<EventSystem>()?.HitTest(RectTransformUtility.ScreenRect(rect).Center);
        return hit != null && (hit == widget.SceneObject || hit.Transform.IsChildOf(widget.Transform));
    }

    private static bool Quiet() => Map.ins is { passRunning: false, bossCalled: false, crazyMode: false } && Hero.ins is { isDead: false };
}
