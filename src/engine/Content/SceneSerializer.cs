using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pinebrake.Engine;

/// <summary>The engine's one serializer: trees of scene objects with their components' stored fields, as JSON.</summary>
/// <remarks>
/// References to objects and components inside the stored tree become local ids; references to assets name their
/// bundle and asset. The output depends only on the tree, so storing the same tree twice gives the same bytes.
/// Only registered component types (<see cref="ComponentTypes"/>) may be written or read.
/// </remarks>
public static partial class SceneSerializer
{
    private const int FormatVersion = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    /// <summary>The JSON of one template: <paramref name="root"/> and everything under it.</summary>
    /// <param name="placeOf">Names the place of assets that were not loaded from or added to a bundle.</param>
    public static byte[] WriteTemplate(SceneObject root, Func<object, AssetRef?>? placeOf = null) => Write([root], placeOf);

    /// <summary>The JSON of a scene: its root objects in order.</summary>
    public static byte[] WriteScene(IEnumerable<SceneObject> roots, Func<object, AssetRef?>? placeOf = null) => Write(roots.ToList(), placeOf);

    /// <summary>Builds the stored template under <paramref name="parent"/> (or at the root of the active scene).</summary>
    /// <remarks>Hooks of the new objects run once they are all wired, when the object is active.</remarks>
    public static SceneObject ReadTemplate(ReadOnlySpan<byte> json, Transform? parent = null, IAssetResolver? assets = null)
    {
        var roots = Read(json, parent, assets);
        if (roots.Count != 1)
            throw new InvalidDataException($"a template has one root object, this one has {roots.Count}");
        return roots[0];
    }

    /// <summary>Builds the stored scene's root objects in the active scene.</summary>
    public static IReadOnlyList<SceneObject> ReadScene(ReadOnlySpan<byte> json, IAssetResolver? assets = null) => Read(json, null, assets);

    private static byte[] Write(IReadOnlyList<SceneObject> roots, Func<object, AssetRef?>? placeOf)
    {
        var ids = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        foreach (var root in roots)
            Number(root, ids);
        var writer = new Writer(ids, placeOf);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartArray("roots");
            foreach (var root in roots)
                writer.WriteObject(w, root);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>A stored binding may name only a parameterless method of its target's (registered) type.</summary>
    private static void CheckHandler(StoredCall call, string path)
    {
        if (call.Target == null)
            return;
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = call.Target.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetMethod(call.Method, Flags, Type.EmptyTypes) != null)
                return;
        }
        throw new InvalidDataException($"{path}: handler {call.Method} is not a parameterless method of {ComponentTypes.NameOf(call.Target.GetType())}");
    }

    /// <summary>Gives every object and component a local id, in tree order.</summary>
    private static void Number(SceneObject o, Dictionary<object, int> ids)
    {
        ids[o] = ids.Count + 1;
        foreach (var c in o.Components)
        {
            if (!c.Destroyed)
                ids[c] = ids.Count + 1;
        }
        foreach (var child in o.Transform.Children)
            Number(child.SceneObject, ids);
    }

    private static IReadOnlyList<SceneObject> Read(ReadOnlySpan<byte> json, Transform? parent, IAssetResolver? assets)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        using var doc = JsonDocument.ParseValue(ref reader);
        var top = doc.RootElement;
        if (top.ValueKind != JsonValueKind.Object || !top.TryGetProperty("roots", out var roots) || roots.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("not a stored tree of objects (no \"roots\" list)");
        var runtime = Runtime.Current;
        var made = new List<SceneObject>();
        using (runtime.DeferHooks())
        {
            var loader = new Loader(runtime, assets);
            try
            {
                foreach (var root in roots.EnumerateArray())
                    made.Add(loader.MakeObject(root, parent));
                loader.Wire();
            }
            catch
            {
                // A tree that cannot be read leaves nothing half-built behind.
                foreach (var o in loader.Roots)
                    runtime.DestroyNow(o);
                throw;
            }
        }
        return made;
    }
}
