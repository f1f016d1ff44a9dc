using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Rallimor.Platform;

/// <summary>
/// Copies a template hierarchy. Components are shallow-cloned, then every reference field (public or not, base
/// types included) that points at an object or component inside the template is pointed at its copy. Arrays,
/// List&lt;T&gt; and gradients are copied (their elements remapped); event handlers are cleared; every other reference
/// is shared, so behaviours create their own mutable state in Awake. Field lists and compiled copiers are facts of a
/// type, cached once for the process. A kept copy of a spawned effect is put back to its template the same way, into
/// the arrays, lists and gradients it already has (see <see cref="Reset"/>).
/// </summary>
internal sealed class ObjectCloner
{
    private const BindingFlags FieldFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _copies = new();
    private readonly List<(Component From, Component To)> _pairs = new();
    private object?[] _own = new object?[16];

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

    /// <summary>Puts every component of a copy made from this template back to the template's state: engine
    /// components by <see cref="Component.ResetFrom"/>, behaviours also by taking every field of their own types
    /// from the template, references remapped as at copying.</summary>
    public void Reset(SceneObject template, SceneObject copy)
    {
        _map.Clear();
        _pairs.Clear();
        Pair(template, copy);
        foreach (var (from, to) in _pairs)
        {
            to.ResetFrom(from);
            if (to is Behaviour) ResetFields(from, to);
        }
        _map.Clear();
        _pairs.Clear();
    }

    private void Pair(SceneObject template, SceneObject copy)
    {
        _map[template] = copy;
        var from = template.ComponentList;
        var to = copy.ComponentList;
        for (int i = 0; i < to.Count && i < from.Count; i++)
        {
            _map[from[i]] = to[i];
            _pairs.Add((from[i], to[i]));
        }
        var templateChildren = template.ChildList;
        var children = copy.ChildList;
        for (int i = 0; i < children.Count && i < templateChildren.Count; i++) Pair(templateChildren[i], children[i]);
    }

    private void ResetFields(Component from, Component to)
    {
        var fields = FieldsOf(to.GetType());
        if (_own.Length < fields.Length) _own = new object?[fields.Length];
        for (int i = 0; i < fields.Length; i++) _own[i] = fields[i].GetValue(to);
        CopierOf(to.GetType())(from, to);
        for (int i = 0; i < fields.Length; i++)
        {
            var value = fields[i].GetValue(to);
            if (value is null) continue;
            var mapped = value is Delegate ? null : Refill(_own[i], value);
            if (!ReferenceEquals(mapped, value)) fields[i].SetValue(to, mapped);
        }
        Array.Clear(_own, 0, fields.Length);
    }

    /// <summary>The template's value for a field, as a copy would have it: the copy's own array, list or gradient
    /// refilled where it has one of the same shape, otherwise as at copying.</summary>
    private object Refill(object? own, object value)
    {
        if (own is null || ReferenceEquals(own, value) || own.GetType() != value.GetType()) return MapValue(value);
        switch (value)
        {
            case Gradient gradient:
                ((Gradient)own).SetKeys(gradient.ColorKeys, gradient.AlphaKeys);
                return own;
            case Array { Rank: 1 } array when ((Array)own).Length == array.Length:
                {
                    var into = (Array)own;
                    Array.Copy(array, into, array.Length);
                    RemapElements(into);
                    return into;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var into = (IList)own;
                    into.Clear();
                    for (int i = 0; i < list.Count; i++) into.Add(list[i] is SceneObject or Component ? MapValue(list[i]!) : list[i]);
                    return into;
                }
            default:
                return MapValue(value);
        }
    }

    /// <summary>Points the elements of an array copy that are objects or components of the template at their copies.</summary>
    private void RemapElements(Array copy)
    {
        if (copy.GetType().GetElementType()!.IsValueType) return;
        for (int i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is SceneObject or Component) copy.SetValue(MapValue(copy.GetValue(i)!), i);
    }

    /// <summary>Copies every field of the type's own levels (down to, not including, the engine's bases) from one
    /// instance to another; compiled once per type, so value fields are not boxed.</summary>
    private static Action<object, object> CopierOf(Type type)
        => Copiers.TryGetValue(type, out var copier) ? copier : Copiers.GetOrAdd(type, CompileCopier);

    private static Action<object, object> CompileCopier(Type type)
    {
        var method = new DynamicMethod("Reset" + type.Name, null, [typeof(object), typeof(object)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            foreach (var field in t.GetFields(FieldFlags))
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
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
        // The copy has its template's room for children (see SceneObject.ReserveChildren).
        obj.ChildList.EnsureCapacity(template.ChildList.Capacity);
        foreach (var child in template.ChildList) CopyNode(scene, child, obj);
        return obj;
    }

    private void Remap(Component copy)
    {
        var fields = FieldsOf(copy.GetType());
        foreach (var field in fields)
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
                    RemapElements(copy);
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
    private static FieldInfo[] FieldsOf(Type type)
        => Fields.TryGetValue(type, out var cached) ? cached : Fields.GetOrAdd(type, ReferenceFields);

    private static FieldInfo[] ReferenceFields(Type type)
    {
        var found = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            foreach (var field in t.GetFields(FieldFlags))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) found.Add(field);
        return found.ToArray();
    }
}
