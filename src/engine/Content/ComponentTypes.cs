using System.Collections.Concurrent;
using System.Reflection;

namespace Pinebrake.Engine;

/// <summary>The component types that bundles may name, by full type name.</summary>
/// <remarks>Bundles hold data only: a bundle naming any other type is refused. The engine's own components are registered from the start.</remarks>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);

    static ComponentTypes()
    {
        foreach (var type in typeof(Component).Assembly.GetTypes())
        {
            if (type.IsPublic && !type.IsAbstract && typeof(Component).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
                Register(type);
        }
    }

    /// <summary>The name a bundle stores for <paramref name="type"/>.</summary>
    public static string NameOf(Type type) => type.FullName ?? type.Name;

    /// <summary>Allows bundles to name <paramref name="type"/>, a component with a parameterless constructor.</summary>
    public static void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{type.Name} is not a component that can be made from a bundle", nameof(type));
        var name = NameOf(type);
        var kept = ByName.GetOrAdd(name, type);
        if (kept != type)
            throw new InvalidOperationException($"two component types are named {name}");
    }

    /// <summary>Registers every component of <paramref name="assembly"/> marked <see cref="BundleTypeAttribute"/>.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(BundleTypeAttribute), false))
                Register(type);
        }
    }

    public static bool IsRegistered(Type type) => ByName.TryGetValue(NameOf(type), out var t) && t == type;

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);
}
