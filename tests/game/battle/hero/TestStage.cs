using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>A stage for fighters under test: monsters, a destination and the pets' events, which it counts and raises on demand.</summary>
internal sealed class TestStage : IPetStage
{
    private Action? heroTransfer;
    private Action? destinationChanged;

    public uint level => 1;

    public byte scene => 1;

    public Monster? currentBoss => null;

    /// <summary>The stage object that holds the fighters.</summary>
    public Transform Transform { get; set; } = null!;

    public List<Actor> heros { get; } = new();

    public List<Actor> monsters { get; } = new();

    public Vector3 destinationPosition { get; set; } = new(0f, 0f, 20f);

    /// <summary>Where <see cref="RandomPosition"/> puts things: the centre moved by this offset.</summary>
    public Vector3 Spread = new(1f, 0f, 0f);

    public event Action? onHeroTransfer
    {
        add => heroTransfer += value;
        remove => heroTransfer -= value;
    }

    public event Action? onDestinationChanged
    {
        add => destinationChanged += value;
        remove => destinationChanged -= value;
    }

    public int Listeners => (heroTransfer?.GetInvocationList().Length ?? 0) + (destinationChanged?.GetInvocationList().Length ?? 0);

    public void TransferHero() => heroTransfer?.Invoke();

    public void ChangeDestination() => destinationChanged?.Invoke();

    public Vector3 RandomPosition(Vector3 center, float radius) => center + Spread;
}
