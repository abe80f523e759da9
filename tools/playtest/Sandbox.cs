using System.Reflection;
using System.Runtime.Loader;

namespace Pinebrake.Playtest;

/// <summary>Runs a static method in fresh copies of the game's assemblies, so every run starts with fresh statics.</summary>
/// <remarks>
/// The game keeps its state in statics; a load context per run gives each scenario a clean world, and makes "quit and
/// start again" a real restart. Only our own assemblies are loaded anew; the framework and packages are shared.
/// </remarks>
public sealed class Sandbox : AssemblyLoadContext
{
    private const string OwnPrefix = "Pinebrake.";
    private readonly string folder;

    private Sandbox(string folder)
        : base("playtest", isCollectible: false) => this.folder = folder;

    /// <summary>Calls <paramref name="type"/>.<paramref name="method"/>(<paramref name="args"/>) inside a new sandbox and returns its result.</summary>
    /// <remarks>The type is looked up by name in the sandbox's copy of its assembly; arguments and result must be framework types.</remarks>
    public static object? Run(Type type, string method, params object?[] args)
    {
        var assemblyPath = type.Assembly.Location;
        var sandbox = new Sandbox(Path.GetDirectoryName(assemblyPath)!);
        var assembly = sandbox.LoadFromAssemblyPath(assemblyPath);
        var inner = assembly.GetType(type.FullName!, throwOnError: true)!;
        var entry = inner.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new MissingMethodException(type.FullName, method);
        return Invoke(entry, args);
    }

    /// <summary>Runs the static method <paramref name="scenario"/> inside a new sandbox and returns its result.</summary>
    /// <remarks>
    /// The method is found again by its token in the sandbox's copy of its assembly, so it sees only fresh statics. The result
    /// must be a framework type, and so must anything thrown that the caller means to catch by type.
    /// </remarks>
    public static T Run<T>(Func<T> scenario)
    {
        var method = scenario.Method;
        if (!method.IsStatic || method.DeclaringType == null)
            throw new ArgumentException($"a sandboxed scenario must be a static method, not {method.Name}", nameof(scenario));
        var assemblyPath = method.DeclaringType.Assembly.Location;
        var sandbox = new Sandbox(Path.GetDirectoryName(assemblyPath)!);
        var copy = sandbox.LoadFromAssemblyPath(assemblyPath);
        var entry = copy.ManifestModule.ResolveMethod(method.MetadataToken)
            ?? throw new MissingMethodException(method.DeclaringType.FullName, method.Name);
        return (T)Invoke(entry, Array.Empty<object?>())!;
    }

    private static object? Invoke(MethodBase entry, object?[] args)
    {
        try
        {
            return entry.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name == null || !name.Name.StartsWith(OwnPrefix, StringComparison.Ordinal))
            return null;
        var path = Path.Combine(folder, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
