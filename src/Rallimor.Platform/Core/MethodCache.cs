using System.Reflection;

namespace Rallimor.Platform;

/// <summary>Parameterless instance methods of behaviours looked up by name (public or not, base types included)
/// and bound once to a delegate, cached per engine by type and name.</summary>
internal sealed class MethodCache
{
    private const BindingFlags Flags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo BindOpen = typeof(MethodCache).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Dictionary<(Type, string), BehaviourMethod?> _methods = new();
    private readonly Dictionary<(Type, string), bool> _overrides = new();

    public BehaviourMethod? Find(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var found)) return found;
        MethodInfo? method = null;
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, Flags, Type.EmptyTypes);
        found = method is null ? null : (BehaviourMethod)BindOpen.MakeGenericMethod(type).Invoke(null, [method])!;
        _methods[(type, name)] = found;
        return found;
    }

    /// <summary>True when the behaviour type overrides the engine's virtual method of this name.</summary>
    public bool Overrides(Type type, string name)
    {
        if (_overrides.TryGetValue((type, name), out var overrides)) return overrides;
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        overrides = method is not null && method.DeclaringType != typeof(Behaviour);
        _overrides[(type, name)] = overrides;
        return overrides;
    }

    /// <summary>An open delegate over <typeparamref name="T"/>; a value-typed result is not wanted, so such a
    /// method is called through reflection.</summary>
    private static BehaviourMethod Bind<T>(MethodInfo method) where T : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            var action = method.CreateDelegate<Action<T>>();
            return new BehaviourMethod(method.ReturnType, b => { action((T)b); return null; });
        }
        if (!method.ReturnType.IsValueType)
        {
            var func = method.CreateDelegate<Func<T, object?>>();
            return new BehaviourMethod(method.ReturnType, b => func((T)b));
        }
        return new BehaviourMethod(method.ReturnType,
            b => method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, null, null));
    }
}

/// <summary>A behaviour's parameterless method, called through a bound delegate.</summary>
internal sealed class BehaviourMethod(Type returnType, Func<Behaviour, object?> call)
{
    public Type ReturnType { get; } = returnType;
    public object? Call(Behaviour target) => call(target);
}
