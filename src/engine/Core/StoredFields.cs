using System.Collections.Concurrent;
using System.Reflection;

namespace Pinebrake.Engine;

/// <summary>The fields that bundles and copies carry: public instance fields, and any field marked [Stored].</summary>
public static class StoredFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] For(Type type) => Cache.GetOrAdd(type, Scan);

    private static FieldInfo[] Scan(Type type)
    {
        var list = new List<FieldInfo>();
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
            chain.Push(t);
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(f.FieldType) || f.IsInitOnly || f.IsDefined(typeof(NotStoredAttribute)))
                    continue;
                if (f.IsPublic || f.IsDefined(typeof(StoredAttribute)))
                    list.Add(f);
            }
        }
        return list.ToArray();
    }
}

/// <summary>Told when its stored fields have been written by a copy or a load.</summary>
public interface IStoredCallback
{
    void AfterStored();
}
