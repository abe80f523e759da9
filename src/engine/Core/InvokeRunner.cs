/*
 * Keeps a list of calls due at a time on the runtime clock and makes those that are due when Step
 * runs. Calls are added by method name, found by reflection, or as a delegate. Cancelling only
 * sets a flag, and the list shrinks solely at the end of Step, so a call may add or cancel entries
 * while Step walks the list.
 */
using System.Reflection;

namespace Pinebrake.Engine;

/// <summary>Delayed and repeating calls on scaled time; they fire on inactive objects and die with their component.</summary>
internal sealed class InvokeRunner
{
    private sealed class Entry
    {
        public required Component Owner;
        public string? Method;
        public Action? Call;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly Runtime runtime;
    private readonly List<Entry> entries = new();

    public InvokeRunner(Runtime runtime) => this.runtime = runtime;

    public void Add(Component owner, string method, float delay, float rate)
    {
        var info = FindMethod(owner.GetType(), method);
        if (info == null)
        {
            Log.Error($"{owner.GetType().Name} has no method {method} to call later");
            return;
        }
        entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Call = () => info.Invoke(owner, null),
            Due = runtime.Clock.Elapsed + Math.Max(0f, delay),
            Rate = rate,
        });
    }

    public void Add(Component owner, Action call, float delay) =>
        entries.Add(new Entry { Owner = owner, Call = call, Due = runtime.Clock.Elapsed + Math.Max(0f, delay), Rate = -1f });

    public void Cancel(Component owner, string? method)
    {
        foreach (var e in entries)
        {
            // Delegate entries have no method name, so even a null method, which matches every
            // named call of the owner, passes them by. They end by firing or when Step sees a
            // destroyed owner.
            if (e.Owner == owner && e.Method != null && (method == null || e.Method == method))
                e.Cancelled = true;
        }
    }

    public bool IsPending(Component owner, string? method)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && e.Method != null && (method == null || e.Method == method))
                return true;
        }
        return false;
    }

    public void Step()
    {
        double now = runtime.Clock.Elapsed;
        // The count is fixed up front: a call added during this pass waits for the next Step, even
        // with zero delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now)
                continue;
            if (e.Owner.Destroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // Rescheduled before the call, so the call can cancel its own repetition and an
            // exception does not end it. With Rate 1 and Due 10, a step at 10.2 gives 11; a step
            // at 15 gives 14 instead of 11, which limits the catching up. A rate of zero or less
            // fires once.
            if (e.Rate > 0f)
                e.Due = Math.Max(e.Due + e.Rate, now - e.Rate);
            else
                e.Cancelled = true;
            try
            {
                e.Call!();
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                Log.Exception(ex.InnerException);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Walks up class by class because reflection on a derived type does not return private
        // methods of its base classes. Only overloads without parameters match.
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (m != null)
                return m;
        }
        return null;
    }
}
