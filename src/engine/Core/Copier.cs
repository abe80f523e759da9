/*
 * Clones a live tree in two passes: MakeObjects builds every object and component, then CopyFields
 * fills in the stored fields. The split lets a field point at any part of the tree, since its copy
 * already exists. Both passes share one map from source to copy, which also keeps shared and
 * circular references intact. Hooks stay deferred until fields, callbacks and parenting are done.
 */
using System.Collections;

namespace Pinebrake.Engine;

/// <summary>Copies a tree of objects; references into the tree are pointed at the copies, assets are shared.</summary>
internal static class Copier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, bool worldPositionStays)
    {
        var runtime = Runtime.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject root;
        using (runtime.DeferHooks())
        {
            root = MakeObjects(runtime, template, null, map);
            // Iterates over a snapshot because CopyFields adds lists, arrays and plain objects to
            // the map as it goes.
            foreach (var (source, made) in map.ToArray())
            {
                if (source is Component sc && made is Component mc)
                    CopyFields(sc, mc, map);
            }
            // The map now also holds the nested plain objects, so they get the callback too, once
            // all fields are set.
            foreach (var made in map.Values)
            {
                if (made is IStoredCallback callback)
                    callback.AfterStored();
            }
            // Parenting waits until the root transform has its copied fields, so
            // worldPositionStays works on those values.
            if (parent != null)
                root.Transform.SetParent(parent, worldPositionStays);
        }
        return root;
    }

    private static SceneObject MakeObjects(Runtime runtime, SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = new SceneObject(runtime, source.Name, transform, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Copies the object's own flag, so a child that is inactive only through its parent stays
        // active in itself.
        if (!source.ActiveSelf)
            copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = transform;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.Destroyed)
                continue;
            var made = (Component)Activator.CreateInstance(c.GetType())!;
            // Set before the component is attached: with no owner yet, the setter does not notify
            // the runtime.
            made.Enabled = c.Enabled;
            copy.AddComponent(made);
            map[c] = made;
        }
        foreach (var child in source.Transform.Children)
            MakeObjects(runtime, child.SceneObject, transform, map);
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var f in StoredFields.For(source.GetType()))
            f.SetValue(target, CopyValue(f.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Asset or Type:
                return value;
            case SceneObject or Component:
                // A reference to something outside the tree, or to a component skipped as
                // destroyed, keeps pointing at the source's target.
                return map.TryGetValue(value, out var remapped) ? remapped : value;
        }
        var type = value.GetType();
        if (type.IsValueType)
            return value;
        if (map.TryGetValue(value, out var done))
            return done;
        // Arrays also implement IList but cannot grow through Add, so they are handled first.
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Registered before the elements are copied, so an array that contains itself resolves
            // to this copy instead of recursing forever.
            map[value] = copy;
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (var item in list)
                copy.Add(CopyValue(item, map));
            return copy;
        }
        if (value is IDictionary dict && type.IsGenericType)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            // Keys are reused as they are; only values are copied and remapped.
            foreach (DictionaryEntry e in dict)
                copy[e.Key] = CopyValue(e.Value, map);
            return copy;
        }
        // Types without a public parameterless constructor, delegates among them, are shared with
        // the source.
        if (type.GetConstructor(Type.EmptyTypes) == null)
            return value;
        var plain = Activator.CreateInstance(type)!;
        map[value] = plain;
        CopyFields(value, plain, map);
        return plain;
    }
}
