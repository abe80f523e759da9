using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The meadow walk's HUD: its swing button calls <see cref="Swing"/>, and its counter shows how often she swung.</summary>
[BundleType]
[Binds(SwingButtonPath, CounterPath)]
public sealed class MeadowHudView : Component
{
    public const string SwingButtonPath = "SwingButton";
    public const string CounterPath = "Counter/Text";

    /// <summary>Raised when the player presses the swing button.</summary>
    public event Action? Swung;

    /// <summary>The button's stored binding lands here.</summary>
    public void Swing() => Swung?.Invoke();

    /// <summary>Shows the number of swings on the counter.</summary>
    public void ShowSwings(int count)
    {
        var counter = Transform.Find(CounterPath)?.SceneObject.GetComponent<Text>();
        if (counter == null)
        {
            Log.Error($"{Name} has no counter at {CounterPath}");
            return;
        }
        counter.Value = CounterText(count);
    }

    /// <summary>What the counter reads after <paramref name="count"/> swings.</summary>
    public static string CounterText(int count) => $"挥剑 {count} 次";
}
