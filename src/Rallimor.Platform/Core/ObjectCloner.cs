using System.Collections;
using System.Reflection;

namespace Rallimor.Platform;

/// <summary>
/// Copies a template hierarchy. Components are shallow-cloned, then every reference field (public or not, base
/// types included) that points at an object or component inside the template is pointed at its copy. Arrays,
/// List&lt;T&gt; and gradients are copied (their elements remapped); event handlers are cleared; every other
/// reference is shared, so behaviours create their own mutable state in Awake. Field lists are cached per type.
/// </summary>
internal sealed class ObjectCloner
{
    private const BindingFlags FieldFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, FieldInfo[]> _fields = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _copies = new();

    /// <summary>The copy, registered with the scene but not yet activated.</summary>
    public SceneObject Copy(Scene scene, SceneObject template, SceneObject? parent)
    {
        _map.Clear();
        _copies.Clear();
        var root = CopyNode(scene, template, parent);
        foreach (var copy in _copies) Remap(copy);
        foreach (var copy in _copies) scene.Register(copy);
        _map.Clear();
        _copies.Clear();
        return root;
    }

    private SceneObject CopyNode(Scene scene, SceneObject template, SceneObject? parent)
    {
        var obj = scene.Create(template.Name, parent);
        obj.Tag = template.Tag;
        obj.ActiveSelfFlag = template.ActiveSelf;
        obj.LocalPosition = template.LocalPosition;
        obj.LocalRotation = template.LocalRotation;
        obj.LocalScale = template.LocalScale;
        _map[template] = obj;
        foreach (var component in template.ComponentList)
        {
            var copy = component.CloneShallow();
            copy.Owner = obj;
            copy.PrepareCopy();
            obj.ComponentList.Add(copy);
            _map[component] = copy;
            _copies.Add(copy);
        }
        foreach (var child in template.ChildList) CopyNode(scene, child, obj);
        return obj;
    }

    private void Remap(Component copy)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var mapped = value is Delegate ? null : MapValue(value);
            if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
        }
    }

    private object MapValue(object value)
    {
        switch (value)
        {
            case SceneObject or Component:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case Gradient gradient:
                return new Gradient(gradient.ColorKeys, gradient.AlphaKeys);
            case Array { Rank: 1 } array:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is SceneObject or Component) copy.SetValue(MapValue(copy.GetValue(i)!), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is SceneObject or Component ? MapValue(item) : item);
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>Reference-typed fields of the type and its bases, down to (not including) the engine's own bases.</summary>
    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fields.TryGetValue(type, out var cached)) return cached;
        var found = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            foreach (var field in t.GetFields(FieldFlags))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) found.Add(field);
        var fields = found.ToArray();
        _fields[type] = fields;
        return fields;
    }
}
