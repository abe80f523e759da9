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
