using System.Collections;
using System.Reflection;
using Engine.UI;

namespace Engine;

/// <summary>
/// Copies a live object tree: every object with its name, layer, tag, active flag and transform, every
/// component with its public fields and public read-write properties. A reference to an object,
/// transform or component inside the tree points at its copy in the copied tree; a reference outside
/// the tree (an asset, a service) is shared. Lists and arrays are new collections, so the copy never
/// shares one with the original. Fields marked <see cref="NonSerializedAttribute"/>, delegates and
/// events are not copied: the copy starts with its own (listeners are wired by code). The copied root
/// is named like a template's instance ("Name(Clone)"), and components are created only once the whole
/// copy holds its values, as when a template is instantiated.
/// </summary>
public static class ObjectCopier
{
    public const string CloneSuffix = "(Clone)";

    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(GameObject From, GameObject To)>();
        var root = CopyTree(original, parent, map, pairs);
        root.Name = original.Name + CloneSuffix;
        if (parent is not null && worldPositionStays)
        {
            root.Transform.Position = original.Transform.Position;
            root.Transform.Rotation = original.Transform.Rotation;
        }

        foreach (var (from, to) in pairs)
        {
            for (var i = 0; i < from.Components.Count; i++)
            {
                CopyValues(from.Components[i], to.Components[i], map);
            }
        }

        // Everything was built under an inactive root: creating the components now lets each see the others' values.
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static GameObject CopyTree(GameObject from, Transform? parent, Dictionary<object, object> map,
        List<(GameObject, GameObject)> pairs)
    {
        var to = from.Transform is RectTransform
            ? new GameObject(from.Name, static o => new RectTransform(o), null)
            : new GameObject(from.Name);
        var isRoot = pairs.Count == 0;
        if (isRoot)
        {
            to.SetActive(false);
        }

        if (parent is not null)
        {
            to.Transform.SetParent(parent, false);
        }

        to.Layer = from.Layer;
        to.Tag = from.Tag;
        to.SurvivesSceneChange = from.SurvivesSceneChange && isRoot;
        CopyTransform(from.Transform, to.Transform);
        if (!isRoot)
        {
            to.SetActive(from.ActiveSelf);
        }

        map[from] = to;
        map[from.Transform] = to.Transform;
        pairs.Add((from, to));
        foreach (var component in from.Components)
        {
            var copy = (Behaviour)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{component.GetType().Name} cannot be made"));
            copy.Enabled = component.Enabled;
            to.AddComponent(copy);
            map[component] = copy;
        }

        foreach (var child in from.Transform.Children.ToList())
        {
            CopyTree(child.GameObject, to.Transform, map, pairs);
        }

        return to;
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        if (from is RectTransform a && to is RectTransform b)
        {
            b.AnchorMin = a.AnchorMin;
            b.AnchorMax = a.AnchorMax;
            b.Pivot = a.Pivot;
            b.SizeDelta = a.SizeDelta;
            b.AnchoredPosition = a.AnchoredPosition;
        }
    }

    private static void CopyValues(Behaviour from, Behaviour to, Dictionary<object, object> map)
    {
        for (var type = from.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(declared))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute)) && !IsDelegate(field.FieldType))
                {
                    field.SetValue(to, Map(field.GetValue(from), map));
                }
            }

            foreach (var property in type.GetProperties(declared))
            {
                if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0
                    && property.SetMethod!.IsPublic && !IsDelegate(property.PropertyType))
                {
                    property.SetValue(to, Map(property.GetValue(from), map));
                }
            }
        }
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);

    private static object? Map(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Behaviour:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Array array:
                var newArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    newArray.SetValue(Map(array.GetValue(i), map), i);
                }

                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    newList.Add(Map(item, map));
                }

                return newList;
            default:
                return value;
        }
    }
}
