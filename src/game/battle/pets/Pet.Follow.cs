using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Pet
{
    /// <summary>Moves toward its slot on the ring of <paramref name="owner"/> every half second; a non-zero <paramref name="nSlot"/> is kept as its slot first, and without a slot it reserves the free one nearest to it.</summary>
    public void SlotFollow(SceneObject owner, int nSlot)
    {
        if (nSlot != 0)
            slot = nSlot;
        pathTime += Time.DeltaTime;
        if (!(pathTime > PathInterval))
            return;
        pathTime = 0f;
        var ring = owner.GetComponent<SlotManager>();
        if (ring == null)
            return;
        if (slot == NoSlot)
        {
            slot = ring.Reserve(SceneObject);
            if (slot == NoSlot)
                return;
        }
        MoveTo(ring.GetSlotPosition(slot));
    }
}
