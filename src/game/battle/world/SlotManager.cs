using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A ring of places around its actor that followers reserve, so that they stand around it rather than on one spot.</summary>
/// <remarks>The ring does not turn with its owner: slot 0 lies along the world's forward axis.</remarks>
[BundleType]
public sealed class SlotManager : Component
{
    /// <summary>Larger than any squared distance in a ring, so that the first free slot always wins over it.</summary>
    private const float NoBest = 99999f;
    private const float FullTurn = 360f;

    /// <summary>Slots on a ring lie at equal distances up to rounding; a difference below this is a tie.</summary>
    private const float TieTolerance = 1e-4f;

    /// <summary>The holder of each slot; none, or a holder that no longer exists, is a free slot.</summary>
    public List<SceneObject?> slots = new();

    public int count = 5;

    /// <summary>Radius of the ring.</summary>
    public float distance = 1f;

    protected override void OnCreated()
    {
        slots = new List<SceneObject?>(new SceneObject?[count]);
    }

    /// <summary>The world position of slot <paramref name="index"/>.</summary>
    public Vector3 GetSlotPosition(int index)
    {
        float degrees = FullTurn / count * index;
        var offset = Vector3.Transform(new Vector3(0f, 0f, distance), Rotations.Euler(0f, degrees, 0f));
        return Transform.Position + offset;
    }

    /// <summary>Gives <paramref name="attacker"/> the free slot nearest to its side of the ring; −1 when every slot is held.</summary>
    /// <remarks>Among equally near slots the lowest index wins.</remarks>
    public int Reserve(SceneObject attacker)
    {
        var owner = Transform.Position;
        var toward = attacker.Transform.Position - owner;
        var aim = owner + (toward.LengthSquared() > 0f ? Vector3.Normalize(toward) * distance : Vector3.Zero);
        int best = -1;
        float bestDistance = NoBest;
        for (int i = 0; i < slots.Count; i++)
        {
            if (!IsFree(i))
                continue;
            float d = Vector3.DistanceSquared(GetSlotPosition(i), aim);
            if (d < bestDistance - TieTolerance)
            {
                bestDistance = d;
                best = i;
            }
        }
        if (best >= 0)
            slots[best] = attacker;
        return best;
    }

    public void Release(int slot)
    {
        if (slot >= 0 && slot < slots.Count)
            slots[slot] = null;
    }

    private bool IsFree(int i) => slots[i] is not { Exists: true };
}
