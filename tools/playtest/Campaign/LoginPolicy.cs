using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The login screen: a tap on its backdrop starts the game.</summary>
public sealed class LoginPolicy : IScreenPolicy
{
    public string Name => "login";

    public string? Choose() => Widgets.PathOf(Widgets.Showing<LoginView>(LoginView.ViewName)?.loginBtn);
}
