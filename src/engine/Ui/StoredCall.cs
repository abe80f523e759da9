using System.Reflection;

namespace Pinebrake.Engine;

/// <summary>A listener kept in a bundle: a component and the name of one of its parameterless methods.</summary>
public sealed class StoredCall
{
    public Component? Target;
    public string Method = "";

    private MethodInfo? resolved;
    private Type? resolvedFor;

    public StoredCall() { }

    public StoredCall(Component target, string method)
    {
        Target = target;
        Method = method;
    }

    /// <summary>Calls the method; a missing target or method is logged, naming both.</summary>
    public void Invoke()
    {
        if (Target == null || !Target.Exists)
        {
            Log.Error($"button binding {Method}: its target is gone");
            return;
        }
        var type = Target.GetType();
        if (resolvedFor != type)
        {
            resolved = Find(type, Method);
            resolvedFor = type;
        }
        if (resolved == null)
        {
            Log.Error($"button binding: {type.Name} on {Target.Name} has no parameterless method {Method}");
            return;
        }
        resolved.Invoke(Target, null);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, Type.EmptyTypes);
            if (m != null)
                return m;
        }
        return null;
    }
}
