/*
 * Works out which of five frame hooks a component type overrides and packs the answer into flag
 * bits. The first request for a type scans it by reflection; later ones read the cached flags, so
 * adding many components of one type does not repeat the scan.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pinebrake.Engine;

/// <summary>Which frame hooks a component type overrides, so the runtime calls only those.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    FixedFrame = 4,
    DrawGui = 8,
    AppQuit = 16,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookKinds> Cache = new();

    public static HookKinds For(Type type) => Cache.GetOrAdd(type, Scan);

    private static HookKinds Scan(Type type)
    {
        var kinds = HookKinds.None;
        if (Overrides(type, "OnFrame")) kinds |= HookKinds.Frame;
        if (Overrides(type, "OnLateFrame")) kinds |= HookKinds.LateFrame;
        if (Overrides(type, "OnFixedFrame")) kinds |= HookKinds.FixedFrame;
        if (Overrides(type, "OnDrawGui")) kinds |= HookKinds.DrawGui;
        if (Overrides(type, "OnAppQuit")) kinds |= HookKinds.AppQuit;
        return kinds;
    }

    private static bool Overrides(Type type, string name)
    {
        // Stops short of Component, whose own declarations are not overrides, while a hook
        // overridden in a middle class counts for its subclasses.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // A method that only hides the hook with "new" is its own base definition, so it is
            // not counted.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}
