/*
 * Holds the registered colliders, answers overlap queries by testing each one, and turns overlaps
 * into trigger calls. Step collects the pairs that overlap now in next, compares them with
 * touching from the step before, sends enter or stay calls, then swaps the sets and sends exit
 * calls. Handlers run in the middle of Step and may unregister colliders, so the loops that call
 * them walk array copies.
 */
namespace Pinebrake.Engine;

/// <summary>Keeps the active 3D colliders and, at each fixed step, tells triggers who entered, stayed and left.</summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<Collider> colliders = new();
    private HashSet<(Collider, Collider)> touching = new();
    private HashSet<(Collider, Collider)> next = new();
    private int order;

    public override FramePhase Phase => FramePhase.FixedStep;

    /// <summary>The active colliders, in the order they became active.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Register(Collider c)
    {
        if (colliders.Contains(c))
            return;
        // The number only grows, so a collider that is registered again goes to the end, and the
        // list stays sorted by Order.
        c.Order = order++;
        colliders.Add(c);
    }

    /// <summary>A collider that goes away leaves its overlaps without exit calls: the other side may be gone too.</summary>
    internal void Unregister(Collider c)
    {
        colliders.Remove(c);
        touching.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
        // A handler can cause this during Step; without it the pair would pass into touching at
        // the swap and later get an exit call.
        next.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
    }

    internal Collider[] Query(WorldShape shape, int layerMask, bool includeTriggers)
    {
        var found = new List<Collider>();
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.Layer)) == 0 || (c.IsTrigger && !includeTriggers) || !c.IsActiveAndEnabled)
                continue;
            var other = c.WorldShape();
            if (Overlap.Test(shape, other))
                found.Add(c);
        }
        return found.ToArray();
    }

    public override void Step()
    {
        next.Clear();
        // Each shape is worked out once per step, so all pair tests see the same poses.
        var shapes = new WorldShape[colliders.Count];
        for (int i = 0; i < colliders.Count; i++)
            shapes[i] = colliders[i].WorldShape();
        for (int i = 0; i < colliders.Count; i++)
        {
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var a = colliders[i];
                var b = colliders[j];
                if ((!a.IsTrigger && !b.IsTrigger) || a.SceneObject == b.SceneObject)
                    continue;
                // The lower Order goes first, so a pair is the same tuple at every step and can be
                // looked up in touching.
                if (Overlap.Test(shapes[i], shapes[j]))
                    next.Add(a.Order < b.Order ? (a, b) : (b, a));
            }
        }
        // A hash set promises no order, so sorting keeps the calls in activation order.
        var pairs = next.OrderBy(static p => p.Item1.Order).ThenBy(static p => p.Item2.Order).ToArray();
        foreach (var pair in pairs)
        {
            bool stays = touching.Contains(pair);
            Tell(pair, stays ? Contact.Stay : Contact.Enter);
        }
        // This must be read before the swap, while touching still holds the previous step's pairs.
        // The old set is then reused and cleared when the next step begins.
        var left = touching.Where(p => !next.Contains(p)).OrderBy(static p => p.Item1.Order).ThenBy(static p => p.Item2.Order).ToArray();
        (touching, next) = (next, touching);
        foreach (var pair in left)
            Tell(pair, Contact.Exit);
    }

    public override void Shutdown()
    {
        colliders.Clear();
        touching.Clear();
    }

    private enum Contact { Enter, Stay, Exit }

    private static void Tell((Collider A, Collider B) pair, Contact contact)
    {
        Send(pair.A, pair.B, contact);
        Send(pair.B, pair.A, contact);
    }

    private static void Send(Collider self, Collider other, Contact contact)
    {
        // Checked for each direction, as the handlers called for the first side may have destroyed
        // either collider.
        if (!self.Exists || !other.Exists)
            return;
        foreach (var component in self.SceneObject.Components.ToArray())
        {
            if (component is not ITriggerHandler handler || !component.IsActiveAndEnabled)
                continue;
            Runtime.Guard(component, _ =>
            {
                switch (contact)
                {
                    case Contact.Enter: handler.OnTriggerEnter(other); break;
                    case Contact.Stay: handler.OnTriggerStay(other); break;
                    default: handler.OnTriggerExit(other); break;
                }
            });
        }
    }
}
