/*
 * Turns a tree of scene objects into JSON, given ids that Write has already handed out to its
 * objects and components. WriteObject recurses down the children, WriteComponent wraps each
 * component, and WriteFields and WriteValue call each other through the stored fields until they
 * reach plain values. References inside the tree become ids and assets become bundle places, so
 * neither is written inline. Any value that cannot be stored throws InvalidDataException with the
 * partial JSON abandoned, because Write returns bytes only after the last object.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Pinebrake.Engine;

public static partial class SceneSerializer
{
    private sealed class Writer(Dictionary<object, int> ids, Func<object, AssetRef?>? placeOf)
    {
        public void WriteObject(Utf8JsonWriter w, SceneObject o)
        {
            w.WriteStartObject();
            // The lookup throws for an object that was not numbered, so Number must have walked
            // the same tree first, with no objects or components added in between.
            w.WriteNumber("id", ids[o]);
            w.WriteString("name", o.Name);
            w.WriteString("tag", o.Tag);
            w.WriteNumber("layer", o.Layer);
            w.WriteBoolean("active", o.ActiveSelf);
            w.WritePropertyName("transform");
            WriteComponent(w, o.Transform);
            w.WriteStartArray("components");
            foreach (var c in o.Components)
            {
                // The transform already has its own property above. Destroyed components received
                // no id in Number, so this test has to match the one there.
                if (c is not Transform && !c.Destroyed)
                    WriteComponent(w, c);
            }
            w.WriteEndArray();
            w.WriteStartArray("children");
            foreach (var child in o.Transform.Children)
                WriteObject(w, child.SceneObject);
            w.WriteEndArray();
            w.WriteEndObject();
        }

        private void WriteComponent(Utf8JsonWriter w, Component c)
        {
            var type = c.GetType();
            if (!ComponentTypes.IsRegistered(type))
                throw new InvalidDataException($"component type {ComponentTypes.NameOf(type)} on {c.Name} is not registered");
            w.WriteStartObject();
            w.WriteNumber("id", ids[c]);
            w.WriteString("type", ComponentTypes.NameOf(type));
            if (c is not Transform)
                w.WriteBoolean("enabled", c.Enabled);
            w.WritePropertyName("fields");
            // The path only serves error messages. It grows as the walk descends, for example
            // Door.Hinge.targets[2], and uses the plain type name rather than the registered one.
            WriteFields(w, c, $"{c.Name}.{type.Name}");
            w.WriteEndObject();
        }

        private void WriteFields(Utf8JsonWriter w, object owner, string path)
        {
            w.WriteStartObject();
            // Copier walks the same StoredFields list, so a change to what counts as stored
            // affects copies of objects as well as files.
            foreach (var f in StoredFields.For(owner.GetType()))
            {
                w.WritePropertyName(f.Name);
                WriteValue(w, f.GetValue(owner), path + "." + f.Name);
            }
            w.WriteEndObject();
        }

        private void WriteValue(Utf8JsonWriter w, object? value, string path)
        {
            // Cases that return are finished; everything else falls through to the tests below,
            // whose order matters.
            switch (value)
            {
                case null: w.WriteNullValue(); return;
                case string s: w.WriteStringValue(s); return;
                case bool b: w.WriteBooleanValue(b); return;
                case float f: Number(w, f); return;
                case double d: Number(w, d); return;
                case Enum e: w.WriteStringValue(e.ToString()); return;
                case char ch: w.WriteStringValue(ch.ToString()); return;
                case decimal m: w.WriteNumberValue(m); return;
                // Kept apart from the other integers because Convert.ToInt64 overflows for values
                // above long.MaxValue.
                case ulong u: w.WriteNumberValue(u); return;
                case sbyte or byte or short or ushort or int or uint or long:
                    w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                    return;
                case Vector2 v: Numbers(w, v.X, v.Y); return;
                case Vector3 v: Numbers(w, v.X, v.Y, v.Z); return;
                case Vector4 v: Numbers(w, v.X, v.Y, v.Z, v.W); return;
                case Quaternion q: Numbers(w, q.X, q.Y, q.Z, q.W); return;
                case Colour c: Numbers(w, c.R, c.G, c.B, c.A); return;
                case Rect r: Numbers(w, r.X, r.Y, r.Width, r.Height); return;
                case SceneObject or Component:
                    // Ids are matched by reference, so a target must be the very instance that was
                    // numbered. A target with id 3 is written as {"ref": 3}, while one outside the
                    // tree or already destroyed at numbering throws.
                    if (!ids.TryGetValue(value, out var id))
                        throw new InvalidDataException($"{path} refers to {value}, which is outside the stored tree");
                    w.WriteStartObject();
                    w.WriteNumber("ref", id);
                    w.WriteEndObject();
                    return;
                case Type t:
                    if (!ComponentTypes.IsRegistered(t))
                        throw new InvalidDataException($"{path} names type {t.FullName}, which is not registered");
                    w.WriteStartObject();
                    w.WriteString("type", ComponentTypes.NameOf(t));
                    w.WriteEndObject();
                    return;
            }
            // Tested before the collection and field cases, so shared content is stored by its
            // place and never by its contents.
            if (value is Asset || AssetRef.Of(value) != null)
            {
                // A place the asset already carries wins; placeOf is asked only when there is
                // none, and the write fails if both give null.
                var place = AssetRef.Of(value) ?? placeOf?.Invoke(value)
                    ?? throw new InvalidDataException($"{path} refers to {value}, which belongs to no bundle");
                w.WriteStartObject();
                w.WriteString("bundle", place.Bundle);
                w.WriteString("asset", place.Asset);
                if (place.Part.Length > 0)
                    w.WriteString("part", place.Part);
                w.WriteEndObject();
                return;
            }
            // Entries become two-element arrays, so keys need not be strings: a map from 1 to "a"
            // is written as [[1, "a"]]. Errors in an entry report the path of the whole
            // dictionary.
            if (value is IDictionary dict)
            {
                w.WriteStartArray();
                foreach (DictionaryEntry e in dict)
                {
                    w.WriteStartArray();
                    WriteValue(w, e.Key, path);
                    WriteValue(w, e.Value, path);
                    w.WriteEndArray();
                }
                w.WriteEndArray();
                return;
            }
            if (value is IList list)
            {
                w.WriteStartArray();
                int i = 0;
                foreach (var item in list)
                    WriteValue(w, item, $"{path}[{i++}]");
                w.WriteEndArray();
                return;
            }
            if (value is Delegate)
                throw new InvalidDataException($"{path} holds code, which bundles cannot store");
            // The call is only checked here; it is then written through its stored fields like
            // other plain objects.
            if (value is StoredCall call)
                CheckHandler(call, path);
            // Remaining objects are written inline without their type or an id, so one that is
            // reached twice is written twice.
            WriteFields(w, value, path);
        }

        private static void Number(Utf8JsonWriter w, double value)
        {
            // JSON has no form for NaN or infinity, and the raw write below would not catch them.
            if (!double.IsFinite(value))
                throw new InvalidDataException($"cannot store {value}");
            w.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
        }

        /// <summary>
        /// Separate from the double overload so that 0.1f is written as 0.1; widened to double
        /// first, it would come out as 0.10000000149011612.
        /// </summary>
        private static void Number(Utf8JsonWriter w, float value)
        {
            if (!float.IsFinite(value))
                throw new InvalidDataException($"cannot store {value}");
            // The invariant culture guarantees a decimal point. With validation skipped, a decimal
            // comma would go straight into the output.
            w.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
        }

        private static void Numbers(Utf8JsonWriter w, params ReadOnlySpan<float> values)
        {
            w.WriteStartArray();
            foreach (var v in values)
                Number(w, v);
            w.WriteEndArray();
        }
    }
}
