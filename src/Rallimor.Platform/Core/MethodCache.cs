using System.Collections.Concurrent;
using System.Reflection;

namespace Rallimor.Platform;

/// <summary>Parameterless instance methods of behaviours looked up by name (public or not, base types included)
/// and bound once to an open delegate, cached by type and name for the whole process: what a type's methods are
/// never changes, so every engine (and every thread running one) shares the same answers.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo BindOpen = typeof(MethodCache).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly ConcurrentDictionary<(Type, string), BehaviourMethod?> Methods = new();
    private static readonly ConcurrentDictionary<(Type, string), bool> Overriding = new();

    public static BehaviourMethod? Find(Type type, string name)
        => Methods.TryGetValue((type, name), out var found) ? found : Methods.GetOrAdd((type, name), Look);

    /// <summary>True when the behaviour type overrides the engine's virtual method of this name.</summary>
    public static bool Overrides(Type type, string name)
        => Overriding.TryGetValue((type, name), out bool overrides) ? overrides : Overriding.GetOrAdd((type, name), LookOverride);

    private static BehaviourMethod? Look((Type Type, string Name) key)
    {
        MethodInfo? method = null;
        for (var t = key.Type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(key.Name, Flags, Type.EmptyTypes);
        return method is null ? null : (BehaviourMethod)BindOpen.MakeGenericMethod(key.Type).Invoke(null, [method])!;
    }

    private static bool LookOverride((Type Type, string Name) key)
    {
        var method = key.Type.GetMethod(key.Name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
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
