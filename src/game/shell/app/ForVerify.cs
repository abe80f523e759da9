using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The review build's start: takes the prepared "GMAccount" record and opens scene "Main" 5 seconds later.</summary>
public sealed class ForVerify : Component
{
    /// <summary>Seconds between the start and the load of scene "Main".</summary>
    public const float LoadDelay = 5f;

    protected override void OnStarted()
    {
        TestLogin.TakePreparedAccount();
        Invoke(nameof(LoadMain), LoadDelay);
    }

    /// <summary>Loads scene "Main" with the prepared record.</summary>
    public void LoadMain() => TestLogin.LoadMain();
}
