using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rallimor.Platform;

/// <summary>A behaviour's source of reusable routine objects: never shared with a copy, kept by a copy that is reset
/// for reuse.</summary>
internal interface IRoutineSource
{
    /// <summary>A source of the same routine for a copy of its behaviour; <paramref name="copyOf"/> gives the copy of
    /// each object of the copied hierarchy.</summary>
    IRoutineSource CopyFor(Func<object, object> copyOf);
}

/// <summary>Binds a reusable routine's delegates for a copy of its behaviour.</summary>
internal static class RoutineBinding
{
    /// <summary>The delegate bound to the copy of its target (<paramref name="copyOf"/> gives it); a delegate bound
    /// to nothing or to an object outside the copied hierarchy stays as it is. A lambda that captured locals is bound
    /// to a closure that cannot be copied, so it is refused rather than left acting on the template.</summary>
    public static T? Rebind<T>(T? routine, Func<object, object> copyOf) where T : Delegate
    {
        if (routine?.Target is not { } target) return routine;
        var copy = copyOf(target);
        if (!ReferenceEquals(copy, target))
            return (T)Delegate.CreateDelegate(typeof(T), copy, routine.Method);
        if (target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false)
            && target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
            throw new InvalidOperationException(
                $"A reusable routine ({routine.Method.Name}) captures locals, so a copy of its behaviour cannot have its own; capture only the behaviour.");
        return routine;
    }
}

/// <summary>A routine object the engine hands back for reuse once the sequence that ran it is over.</summary>
internal interface IReusableRoutine
{
    void Release();
}
