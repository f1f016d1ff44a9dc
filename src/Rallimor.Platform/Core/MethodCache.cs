using System.Reflection;

namespace Rallimor.Platform;

/// <summary>Parameterless instance methods looked up by name (public or not, base types included), cached per
/// engine by type and name.</summary>
internal sealed class MethodCache
{
    private const BindingFlags Flags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();

    public MethodInfo? Find(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var found)) return found;
        MethodInfo? method = null;
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, Flags, Type.EmptyTypes);
        _methods[(type, name)] = method;
        return method;
    }
}
