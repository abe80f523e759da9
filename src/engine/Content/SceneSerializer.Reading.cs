/*
 * Rebuilds scene objects from JSON in two passes. MakeObject creates an object, its transform,
 * components and children, files them by local id and queues their stored fields; Wire then fills
 * those fields and runs the callbacks. The split lets a field refer to an object that comes later
 * in the text. Wire must therefore run once, after the last MakeObject call. ReadValue and
 * ReadFields call each other to read nested values.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Pinebrake.Engine;

public static partial class SceneSerializer
{
    /// <summary>
    /// Holds the state of one load. Ids are local to the stored text, so a Loader should serve one
    /// text only; its roots share the id table and may refer to each other.
    /// </summary>
    private sealed class Loader(Runtime runtime, IAssetResolver? assets)
    {
        private readonly Dictionary<int, object> byId = new();
        /// <summary>
        /// Kept in creation order, an object's transform and components before its children's. The
        /// elements still point into their JsonDocument, which must not be disposed before Wire has
        /// run.
        /// </summary>
        private readonly List<(Component Component, JsonElement Fields)> pending = new();

        /// <summary>The top objects made so far.</summary>
        public List<SceneObject> Roots { get; } = new();

        /// <summary>
        /// Children come back through here with top false, so Roots lists only the objects the
        /// caller asked for.
        /// </summary>
        public SceneObject MakeObject(JsonElement e, Transform? parent, bool top = true)
        {
            var t = e.GetProperty("transform");
            var transform = Make(t) as Transform
                ?? throw new InvalidDataException($"the transform of {Text(e, "name", "an object")} is not a transform");
            var o = new SceneObject(runtime, Text(e, "name", "Object"), transform, parent);
            if (top)
                Roots.Add(o);
            o.Tag = Text(e, "tag", "Untagged");
            if (e.TryGetProperty("layer", out var layer))
                o.Layer = layer.GetInt32();
            File(e, o);
            File(t, transform);
            // Even the transform's fields wait for Wire, as they too may hold references.
            pending.Add((transform, Fields(t)));
            // Switched off before components and children are attached, so they join an object
            // that is already inactive.
            if (e.TryGetProperty("active", out var active) && !active.GetBoolean())
                o.SetActive(false);
            if (e.TryGetProperty("components", out var components))
            {
                foreach (var ce in components.EnumerateArray())
                {
                    // The cast holds because ComponentTypes registers nothing but components.
                    // Enabled is set before AddComponent, so the component arrives in its stored
                    // state.
                    var c = (Component)Make(ce);
                    if (ce.TryGetProperty("enabled", out var enabled))
                        c.Enabled = enabled.GetBoolean();
                    o.AddComponent(c);
                    File(ce, c);
                    pending.Add((c, Fields(ce)));
                }
            }
            if (e.TryGetProperty("children", out var children))
            {
                foreach (var child in children.EnumerateArray())
                    MakeObject(child, transform, top: false);
            }
            return o;
        }

        /// <summary>Sets every stored field now that all objects exist, then tells the components, parents first.</summary>
        public void Wire()
        {
            foreach (var (c, fields) in pending)
                ReadFields(fields, c, $"{c.Name}.{c.GetType().Name}");
            // A separate loop, so that a callback finds the fields of all queued components set,
            // not just its own.
            foreach (var (c, _) in pending)
            {
                if (c is IStoredCallback callback)
                    callback.AfterStored();
            }
        }

        /// <summary>
        /// Only registered types are created, which keeps stored data from naming arbitrary
        /// classes. Registration also guarantees the public parameterless constructor used here.
        /// </summary>
        private static object Make(JsonElement e)
        {
            var name = Text(e, "type", "");
            var type = ComponentTypes.Find(name)
                ?? throw new InvalidDataException($"component type {name} is not registered");
            return Activator.CreateInstance(type)!;
        }

        /// <summary>
        /// Something stored without an id is still made, but no reference can reach it. A repeated
        /// id replaces the earlier holder.
        /// </summary>
        private void File(JsonElement e, object made)
        {
            if (e.TryGetProperty("id", out var id))
                byId[id.GetInt32()] = made;
        }

        /// <summary>
        /// Without stored fields this gives an element of kind Undefined, which ReadFields skips.
        /// </summary>
        private static JsonElement Fields(JsonElement e) => e.TryGetProperty("fields", out var f) ? f : default;

        private static string Text(JsonElement e, string name, string fallback) =>
            e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

        private void ReadFields(JsonElement fields, object target, string path)
        {
            if (fields.ValueKind != JsonValueKind.Object)
                return;
            foreach (var f in StoredFields.For(target.GetType()))
            {
                // Fields missing from the text keep their defaults; unknown members are ignored.
                if (fields.TryGetProperty(f.Name, out var v))
                    f.SetValue(target, ReadValue(v, f.FieldType, path + "." + f.Name));
            }
        }

        /// <summary>
        /// The path names the spot in error messages, growing with each level, as in
        /// "Door.Hinge.stops[2]".
        /// </summary>
        private object? ReadValue(JsonElement e, Type type, string path)
        {
            var plain = Nullable.GetUnderlyingType(type);
            if (e.ValueKind == JsonValueKind.Null)
                return null;
            type = plain ?? type;
            // Parsing and conversion errors become InvalidDataException with the path. That type
            // is not in the filter, so an error from a nested value passes up with its own, deeper
            // path.
            try
            {
                return ReadNonNull(e, type, path);
            }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException or KeyNotFoundException or ArgumentException)
            {
                throw new InvalidDataException($"{path}: {ex.Message}", ex);
            }
        }

        private object? ReadNonNull(JsonElement e, Type type, string path)
        {
            if (type == typeof(string))
                return e.GetString();
            if (type == typeof(bool))
                return e.GetBoolean();
            if (type.IsEnum)
                return Enum.Parse(type, e.GetString()!);
            // char and bool count as primitive types, so both must be handled before the numeric
            // case below.
            if (type == typeof(char))
                return e.GetString()![0];
            // Goes through decimal to serve all number types: 300 for a byte overflows and is
            // refused, while 2.5 for an int is rounded to 2.
            if (type.IsPrimitive || type == typeof(decimal))
                return Convert.ChangeType(decimal.Parse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture), type, CultureInfo.InvariantCulture);
            if (type == typeof(Vector2)) { var n = Floats(e, 2); return new Vector2(n[0], n[1]); }
            if (type == typeof(Vector3)) { var n = Floats(e, 3); return new Vector3(n[0], n[1], n[2]); }
            if (type == typeof(Vector4)) { var n = Floats(e, 4); return new Vector4(n[0], n[1], n[2], n[3]); }
            if (type == typeof(Quaternion)) { var n = Floats(e, 4); return new Quaternion(n[0], n[1], n[2], n[3]); }
            if (type == typeof(Colour)) { var n = Floats(e, 4); return new Colour(n[0], n[1], n[2], n[3]); }
            if (type == typeof(Rect)) { var n = Floats(e, 4); return new Rect(n[0], n[1], n[2], n[3]); }
            // Stored as {"ref": 7}, looked up among the filed ids; the target must also fit the
            // field's type.
            if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            {
                int id = e.GetProperty("ref").GetInt32();
                var found = byId.GetValueOrDefault(id) ?? throw new InvalidDataException($"{path}: no object with local id {id}");
                return type.IsInstanceOfType(found) ? found : throw new InvalidDataException($"{path}: local id {id} is a {found.GetType().Name}, not a {type.Name}");
            }
            if (type == typeof(Type))
            {
                var name = e.GetProperty("type").GetString()!;
                return ComponentTypes.Find(name) ?? throw new InvalidDataException($"component type {name} is not registered");
            }
            // Recognised by shape, not by the field's type, so a record with fields named both
            // bundle and asset would be read as a reference. It has to precede the record case at
            // the end.
            if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("bundle", out var bundle) && e.TryGetProperty("asset", out var asset))
            {
                var place = new AssetRef(bundle.GetString()!, asset.GetString()!, e.TryGetProperty("part", out var part) ? part.GetString()! : "");
                if (assets == null)
                    throw new InvalidDataException($"{path}: refers to asset {place}, and nothing can load assets here");
                return assets.Resolve(place, type) ?? throw new InvalidDataException($"{path}: asset {place} not found");
            }
            // Stored as an array of pairs, [[1,"a"],[2,"b"]], so keys need not be strings. A
            // repeated key keeps the last value.
            if (typeof(IDictionary).IsAssignableFrom(type) && type.IsGenericType)
            {
                var args = type.GetGenericArguments();
                var dict = (IDictionary)Activator.CreateInstance(type)!;
                foreach (var pair in e.EnumerateArray())
                    dict[ReadValue(pair[0], args[0], path)!] = ReadValue(pair[1], args[1], path);
                return dict;
            }
            if (type.IsArray)
            {
                var itemType = type.GetElementType()!;
                var array = Array.CreateInstance(itemType, e.GetArrayLength());
                int i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    array.SetValue(ReadValue(item, itemType, $"{path}[{i}]"), i);
                    i++;
                }
                return array;
            }
            if (typeof(IList).IsAssignableFrom(type) && type.IsGenericType)
            {
                var itemType = type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(type)!;
                int i = 0;
                foreach (var item in e.EnumerateArray())
                    list.Add(ReadValue(item, itemType, $"{path}[{i++}]"));
                return list;
            }
            // Anything left is read as a record, field by field. Structs need no constructor; a
            // class needs a parameterless one, public or not.
            if (type.IsAbstract || (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null))
                throw new InvalidDataException($"{path}: cannot make a {type.Name}");
            // Boxed once, so the fields of a struct are set on the same copy.
            var made = Activator.CreateInstance(type, nonPublic: true)!;
            ReadFields(e, made, path);
            // Checked after ReadFields, since the call is empty until then.
            if (made is StoredCall call)
                CheckHandler(call, path);
            return made;
        }

        /// <summary>
        /// The count must match exactly: [1,2] for a Vector3 fails with "expected 3 numbers", and
        /// ReadValue adds the path.
        /// </summary>
        private static float[] Floats(JsonElement e, int count)
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
                throw new FormatException($"expected {count} numbers");
            var values = new float[count];
            int i = 0;
            foreach (var item in e.EnumerateArray())
                values[i++] = item.GetSingle();
            return values;
        }
    }
}
