using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An actor's list of timed buffs: the entries it applied, ticked on scaled frame time and ended when they run out.</summary>
/// <remarks>An entry sits in the list of the actor that applied it, whoever its target is, and counts towards that actor's stats.</remarks>
public sealed class BuffableEntity : Component
{
    /// <summary>The live entries, in order of application.</summary>
    public List<TimedBuff> CurrentBuffs { get; } = new();

    /// <summary>Appends <paramref name="buff"/>, then starts it.</summary>
    public void AddBuff(TimedBuff buff)
    {
        CurrentBuffs.Add(buff);
        buff.Activate();
    }

    /// <summary>Ends every entry, in order, and empties the list: the holder's actor has died.</summary>
    public void EndAll()
    {
        var entries = CurrentBuffs.ToArray();
        CurrentBuffs.Clear();
        foreach (var buff in entries)
            buff.End();
    }

    protected override void OnFrame()
    {
        if (CurrentBuffs.Count == 0)
            return;
        float delta = Time.DeltaTime;
        // From the last entry to the first; an ending entry may rebuild stats, which reads the list, so it leaves first.
        for (int i = CurrentBuffs.Count - 1; i >= 0; i--)
        {
            if (i >= CurrentBuffs.Count)
                continue;
            var buff = CurrentBuffs[i];
            buff.Tick(delta);
            if (!buff.IsFinished)
                continue;
            CurrentBuffs.RemoveAt(i);
            buff.End();
        }
    }
}
