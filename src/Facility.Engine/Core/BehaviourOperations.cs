using System.Collections;
using System.Reflection;

namespace Facility.Engine.Core;

/// <summary>
/// Behaviours' parameterless operations requested by name (delayed calls, routines started by name), found by
/// reflection once per type and name and kept as delegates, so calling one costs what a direct call does.
/// </summary>
internal sealed class BehaviourOperations
{

    private readonly Dictionary<(Type, string), Action<Behaviour>?> _actions = [];
    private readonly Dictionary<(Type, string), Func<Behaviour, IEnumerator>?> _routines = [];

    /// <summary>The operation of that name on <paramref name="type"/> or a base of it; null when there is none.</summary>
    public Action<Behaviour>? Action(Type type, string? name) =>
        Resolve(_actions, type, name, m => m.ReturnType == typeof(void)
            ? Bind<Action<Behaviour>>(nameof(BindAction), m, m.DeclaringType!)
            : Bind<Action<Behaviour>>(nameof(BindDiscarding), m, m.DeclaringType!, m.ReturnType));

    /// <summary>The operation of that name returning a routine; null when there is none.</summary>
    public Func<Behaviour, IEnumerator>? Routine(Type type, string? name) =>
        Resolve(_routines, type, name, m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType)
            ? Bind<Func<Behaviour, IEnumerator>>(nameof(BindRoutine), m, m.DeclaringType!, m.ReturnType)
            : null);

    private static T Bind<T>(string binder, MethodInfo method, params Type[] types) =>
        (T)typeof(BehaviourOperations).GetMethod(binder, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(types).Invoke(null, [method])!;

    private static T? Resolve<T>(Dictionary<(Type, string), T?> cache, Type type, string? name, Func<MethodInfo, T?> bind)
        where T : class
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (!cache.TryGetValue((type, name), out var found))
        {
            var method = FindParameterless(type, name);
            found = method is null ? null : bind(method);
            cache[(type, name)] = found;
        }
        return found;
    }

    private static MethodInfo? FindParameterless(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null)
            {
                return m;
            }
        }
        return null;
    }

    private static Action<Behaviour> BindAction<T>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)(object)b);
    }

    // An operation that returns something, called for its effect.
    private static Action<Behaviour> BindDiscarding<T, TResult>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return b => call((T)(object)b);
    }

    private static Func<Behaviour, IEnumerator> BindRoutine<T, TResult>(MethodInfo method)
        where T : class
        where TResult : class, IEnumerator
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return b => call((T)(object)b);
    }
}
