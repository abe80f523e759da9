using System.Globalization;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The pets: when she owns a resting pet and a seat is free, the player opens the character screen, its pets screen,
/// the pet's details, and sends it to fight; then closes the frame and goes back to the fight.</summary>
/// <remarks>While one of these screens shows it always names a tap, so no policy after it taps the HUD beneath.</remarks>
public sealed class PetPolicy : IScreenPolicy
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    private const string Pets = Frame + UIBackground.ContentPath + "/" + PetView.ViewName + "/";
    private const string Details = Pets + PetView.FightPanelPath + "/";
    private const string Character = Layer3 + PlayerView.ViewName + "/";

    /// <summary>The player is on the way to field a pet, so the screens on that way are this policy's to answer.</summary>
    private bool fielding;

    public string Name => "pets";

    public string? Choose()
    {
        var waiting = Waiting();
        bool frame = Widgets.Showing<UIBackground>(UIBackground.ViewName) != null;
        bool character = Widgets.Showing<PlayerView>(PlayerView.ViewName) != null;
        if (!fielding)
        {
            if (waiting == null || frame || character || !Quiet() || Widgets.HudCovered())
                return null;
            fielding = true;
            return Widgets.PathOf(Widgets.Showing<MainView>(MainView.ViewName)?.bagBtn);
        }
        if (frame && Widgets.Showing<PetView>(PetView.ViewName) is { } pets)
        {
            if (pets.m_FightPanel is { ActiveInHierarchy: true })
                return waiting != null && pets.m_FightPanelFight is { SceneObject.ActiveInHierarchy: true } fight
                    ? Widgets.PathOf(fight) : Details + PetView.ClosePath;
            if (waiting != null)
                return Pets + PetView.AlreadyOwnedGridPath + "/" + PetView.ItemTemplatePath + "_"
                    + waiting.id.ToString(CultureInfo.InvariantCulture) + "/" + PetView.ItemButtonPath;
            return Frame + UIBackground.CloseBtnPath;
        }
        if (frame)
            return Frame + UIBackground.CloseBtnPath;
        if (character)
            return waiting != null ? Character + PlayerView.PetPath : Character + PlayerView.FightPath;
        fielding = false;
        return null;
    }

    /// <summary>An owned pet that rests while a seat is free, or null.</summary>
    private static PetVO? Waiting()
    {
        if (Hero.ins is not { } hero || Global.PlayerVO.PetFightNumber >= PetMediator.Seats(hero.level))
            return null;
        return Global.HeroVO.pets.FirstOrDefault(p => p.id % 10 != 0 && p.unlock && !p.isFight);
    }

    private static bool Quiet() => Map.ins is { passRunning: false, bossCalled: false, crazyMode: false } && Hero.ins is { isDead: false };
}
