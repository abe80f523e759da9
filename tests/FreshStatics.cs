using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Pinebrake.Tests;

/// <summary>Runs a static method in fresh copies of our assemblies, so that game state kept in statics starts empty.</summary>
/// <remarks>Only our own assemblies load anew; the framework and packages are shared, so arguments, results and exceptions must be their types.</remarks>
internal sealed class FreshStatics : AssemblyLoadContext
{
    private const string OwnPrefix = "Pinebrake.";
    private readonly string folder;

    private FreshStatics(string folder)
        : base("fresh-statics", isCollectible: true) => this.folder = folder;

    /// <summary>Calls <paramref name="type"/>.<paramref name="method"/>(<paramref name="args"/>) in fresh assemblies and returns its result.</summary>
    public static object? Run(Type type, string method, params object?[] args)
    {
        var path = type.Assembly.Location;
        var context = new FreshStatics(Path.GetDirectoryName(path)!);
        try
        {
            var inner = context.LoadFromAssemblyPath(path).GetType(type.FullName!, throwOnError: true)!;
            var entry = inner.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new MissingMethodException(type.FullName, method);
            return entry.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        finally
        {
            context.Unload();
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
