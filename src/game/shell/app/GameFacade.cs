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
        foreach (var (name, make) in Proxies)
        {
            if (make != null)
                RegisterProxy(Checked(make(), p => p.ProxyName, name));
        }
    }

    protected override void InitializeView()
    {
        base.InitializeView();
        // Constructors may already fetch proxies: the instance and the proxies are in place by now.
        foreach (var (name, make) in Mediators)
        {
            if (make != null)
                RegisterMediator(Checked(make(), m => m.MediatorName, name));
        }
    }

    // An entry whose maker builds something of another name sits in the wrong place of the order.
    private static T Checked<T>(T made, Func<T, string> nameOf, string expected) =>
        nameOf(made) == expected
            ? made
            : throw new InvalidOperationException($"the facade's entry {expected} made {nameOf(made)}");
}
