using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>The attached passives, in order of attachment; at most one of each id.</summary>
    public List<Elf> elfs { get; } = new();

    /// <summary>Attaches the passive kind of <paramref name="id"/>, or asks the attached one again.</summary>
    /// <remarks>An id with no kind is reported and attaches nothing. A new passive with stat bonuses rebuilds the stats.</remarks>
    public void AddElf(uint id, object? args = null)
    {
        foreach (var attached in elfs)
        {
            if (attached.id != id)
                continue;
            attached.Reactivate();
            onReactivateElf?.Invoke(id);
            return;
        }
        Log.Info("添加Elf:" + id.ToString(CultureInfo.InvariantCulture));
        var elf = ElfKinds.Create(ElfKinds.KindName(id), this, args);
        if (elf == null)
        {
            Log.Error(Name + " 没有这种Elf: " + ElfKinds.KindName(id));
            return;
        }
        elfs.Add(elf);
        if (elf.addProperties is { Count: > 0 })
            CalcProperties();
        onAddElf?.Invoke(id);
    }

    /// <summary>Removes the first attached passive of <paramref name="id"/>, rebuilding the stats when it carried bonuses; nothing when none is attached.</summary>
    public void RemoveElf(uint id)
    {
        foreach (var elf in elfs)
        {
            if (elf.id != id)
                continue;
            RemoveElf(elf);
            if (elf.addProperties is { Count: > 0 })
                CalcProperties();
            return;
        }
    }

    /// <summary>Removes <paramref name="elf"/> and lets it go of its owner; the stats are left as they are.</summary>
    /// <remarks>A passive may remove itself from inside its own handler: the event being raised goes on with the other handlers.</remarks>
    public void RemoveElf(Elf elf)
    {
        Log.Info("移除Elf:" + elf.id.ToString(CultureInfo.InvariantCulture));
        if (!elfs.Remove(elf))
            return;
        elf.Destory();
        onRemoveElf?.Invoke(elf.id);
    }

    /// <summary>Adds the stat bonuses of every attached passive; part of a stat rebuild.</summary>
    protected void AddElfProperties()
    {
        foreach (var elf in elfs)
        {
            if (elf.addProperties == null)
                continue;
            foreach (var p in elf.addProperties)
                AddProperty(p);
        }
    }

    /// <summary>Adds the summed bonuses of the stat buffs in this actor's own buff list; part of a stat rebuild.</summary>
    protected void AddBuffProperties()
    {
        if (GetComponent<BuffableEntity>() is not { } list)
            return;
        foreach (var (id, sum) in BuffPara.Sums(list.CurrentBuffs))
            AddProperty(id, sum);
    }
}
