using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The game's facade: registers its proxies and screen mediators in their fixed order when first reached.</summary>
public sealed partial class GameFacade : Facade
{
    /// <summary>The facade; the first read in a run makes it, with all its registrations.</summary>
    /// <remarks>
    /// A mediator's or proxy's <c>Facade</c> getter read before this would leave a plain facade with nothing registered,
    /// so the start-up reaches the facade through here first.
    /// </remarks>
    public static IFacade Instance => instance ?? new GameFacade();

    /// <summary>Runs every registered proxy's start-up step once.</summary>
    public static void intiData() => Model.GetInstance(static () => new Model()).initData();

    protected override void InitializeModel()
    {
        base.InitializeModel();
        foreach (var (_, make) in Proxies)
        {
            if (make != null)
                RegisterProxy(make());
        }
    }

    protected override void InitializeView()
    {
        base.InitializeView();
        // Constructors may already fetch proxies: the instance and the proxies are in place by now.
        foreach (var (_, make) in Mediators)
        {
            if (make != null)
                RegisterMediator(make());
        }
    }
}
