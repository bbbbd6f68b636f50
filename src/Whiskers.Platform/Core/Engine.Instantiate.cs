/*
 * Clones an object tree in two passes inside one Build batch. CopyObjects first creates the
 * objects and components and records each source with its copy in a map; CopyFields then fills the
 * scene fields, using Remap to turn references within the template into references to the copies.
 * Hooks wait until the outermost Build ends, so Awake sees finished fields.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Whiskers.Platform;

public sealed partial class Engine
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SceneFields = new();

    /// <summary>
    /// Copies a template and its whole subtree under a parent (null: the template's scene root).
    /// The copy has the template's names, active flags, transforms and components with their scene-data
    /// fields (public fields and those marked <see cref="SceneFieldAttribute"/>); references to objects and
    /// components inside the template point at their copies. The copy's components awake and enable at once
    /// when it is active.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed) throw new InvalidOperationException($"'{template.Name}' was destroyed and cannot be copied.");
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy = null!;
        Build(() =>
        {
            var scene = parent?.Scene ?? template.Scene;
            copy = CopyObjects(template, parent, scene, map);
            // Needs the complete map: a field may point to an object that is copied later than its
            // owner.
            foreach (var pair in map)
            {
                if (pair.Key is Component source) CopyFields(source, (Component)pair.Value, map);
            }
        });
        return copy;
    }

    public T Instantiate<T>(T template, GameObject? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Instantiate(template.GameObject, parent);
        int index = template.GameObject.ComponentList.IndexOf(template);
        return (T)copy.ComponentList[index];
    }

    private GameObject CopyObjects(GameObject source, GameObject? parent, Scene scene, Dictionary<object, object> map)
    {
        bool isUi = source.Transform is RectTransform;
        var copy = parent != null ? parent.CreateChild(source.Name, isUi) : scene.CreateObject(source.Name, null, isUi);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        // Transform is not a Component here, so it needs its own entry for fields that refer to
        // it.
        map[source.Transform] = copy.Transform;
        if (!source.ActiveSelf) copy.SetActive(false);
        foreach (var c in source.ComponentList)
        {
            if (c.IsDestroyed) continue;
            var cc = NewComponent.Of(c.GetType());
            // Set before AddComponent assigns GameObject, so the Enabled setter does not call the
            // engine yet.
            cc.Enabled = c.Enabled;
            AddComponent(copy, cc);
            map[c] = cc;
        }
        foreach (var child in source.ChildList)
        {
            if (!child.IsDestroyed) CopyObjects(child, copy, scene, map);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in SceneFields.GetOrAdd(source.GetType(), FindSceneFields))
        {
            field.SetValue(target, Remap(field.GetValue(source), map));
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component or Transform:
                // A reference to something outside the template is not in the map and stays as it
                // is.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var newArray = (Array)array.Clone();
                // Elements go through Remap too, so an array of template objects becomes a new
                // array of their copies.
                for (int i = 0; i < newArray.Length; i++) newArray.SetValue(Remap(array.GetValue(i), map), i);
                return newArray;
            // Only List<T> itself is rebuilt; a class derived from it falls to the default case.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                // Other reference types, such as a dictionary, are shared between template and
                // copy.
                return value;
        }
    }

    private static FieldInfo[] FindSceneFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Goes up class by class because reflection on a derived type leaves out private fields of
        // its bases. Stopping before Component keeps engine state such as Awoken and Order out of
        // the copy.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly and const fields are skipped, so a copy keeps what its own construction
                // gave them.
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    }
}
