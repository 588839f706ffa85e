/*
 * Copies a GameObject with its components and child objects in two passes. CopyTree builds the new
 * tree and records each source object, transform and component against its copy in one map. Remap
 * then goes through the copied components and redirects fields that point into the source tree.
 * The passes can't be merged, because a field may refer to an object copied later. Lifecycle
 * deferral spans both passes and ends on success and on failure alike.
 */
using System.Collections;
using System.Reflection;

namespace Stopline.Engine;

/// <summary>Deep copies of object trees with references into the tree remapped onto the copy.</summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var world = template.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        world.Lifecycle.BeginDefer();
        GameObject copy;
        try
        {
            copy = CopyTree(template, parent, map);
            // Transform isn't a Component, so this picks out just the copied components. OnCloned
            // runs directly after its own component's remap, when components later in the array
            // may still hold references into the template.
            foreach (var component in map.Values.OfType<Component>().ToArray())
            {
                Remap(component, map);
                component.OnCloned();
            }
        }
        catch
        {
            world.Lifecycle.EndDefer(template);
            throw;
        }
        world.Lifecycle.EndDefer(copy);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.World, source.Name, parent) { Tag = source.Tag };
        if (!source.ActiveSelf) copy.SetActive(false);
        var t = copy.Transform;
        // Without a parent the copy takes the source's world placement: a template at local
        // (1,0,0) under a parent at (10,0,0), unrotated and unscaled, is copied to (11,0,0).
        // Recursive calls pass a parent, so descendants keep their local values.
        t.LocalPosition = parent is null ? source.Transform.Position : source.Transform.LocalPosition;
        t.LocalRotation = parent is null ? source.Transform.Rotation : source.Transform.LocalRotation;
        t.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = t;
        foreach (var component in source.Components)
        {
            var clone = component.CloneFor(copy);
            map[component] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, t, map);
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in Fields(component.GetType()))
        {
            var value = field.GetValue(component);
            switch (value)
            {
                case null:
                    continue;
                case GameObject or Transform or Component:
                    // A reference to something outside the copied tree isn't in the map and stays
                    // as it is.
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(component, mapped);
                    break;
                case Array array when IsReferenceElement(array.GetType().GetElementType()!):
                    // Mapped items go into a fresh array, so an array still shared with the
                    // template is not altered.
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(MapItem(arrayCopy.GetValue(i), map), i);
                    field.SetValue(component, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType && IsReferenceElement(value.GetType().GetGenericArguments()[0]):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) listCopy.Add(MapItem(item, map));
                    field.SetValue(component, listCopy);
                    break;
            }
        }
    }

    private static object? MapItem(object? item, Dictionary<object, object> map) =>
        item is not null && map.TryGetValue(item, out var mapped) ? mapped : item;

    /// <summary>
    /// Component subclasses count, but a collection declared with an interface or object as its
    /// element type does not, and Remap leaves it alone.
    /// </summary>
    private static bool IsReferenceElement(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    private static FieldInfo[] Fields(Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Reflection on a derived type omits the private fields of its bases, so each level is
            // read separately with DeclaredOnly. Stopping at Behaviour or Component leaves the
            // fields declared there out of remapping.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return FieldsByType[type] = [.. list];
        }
    }
}
