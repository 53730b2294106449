using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Facility.Engine.Core;

/// <summary>
/// The settings of a component: its public fields and the fields behind its public auto-properties, what a
/// scene or a builder sets. A pooled copy is given back the settings its build left it with as it is taken
/// again, so a spawner that changed one (a turret's shorter bullet life) changes it for that copy only.
/// </summary>
internal static class ComponentSettings
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Type metadata only: the same for every engine, so sharing it between engines is safe.
    private static readonly ConcurrentDictionary<Type, Action<Component, Component>?> Copiers = new();

    public static void Copy(Component from, Component to) => Copiers.GetOrAdd(to.GetType(), Make)?.Invoke(from, to);

    private static Action<Component, Component>? Make(Type type)
    {
        var fields = SettingsOf(type).ToList();
        if (fields.Count == 0)
        {
            return null;
        }
        var from = Expression.Parameter(typeof(Component));
        var to = Expression.Parameter(typeof(Component));
        var source = Expression.Variable(type);
        var target = Expression.Variable(type);
        var body = new List<Expression> { Expression.Assign(source, Expression.Convert(from, type)), Expression.Assign(target, Expression.Convert(to, type)) };
        body.AddRange(fields.Select(f => Expression.Assign(Expression.Field(target, f), Expression.Field(source, f))));
        return Expression.Lambda<Action<Component, Component>>(Expression.Block([source, target], body), from, to).Compile();
    }

    private static IEnumerable<FieldInfo> SettingsOf(Type type)
    {
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                if (!field.IsInitOnly && (field.IsPublic || BacksPublicProperty(t, field)))
                {
                    yield return field;
                }
            }
        }
    }

    // The compiler names an auto-property's field "<Name>k__BackingField".
    private static bool BacksPublicProperty(Type type, FieldInfo field)
    {
        var end = field.Name.IndexOf('>');
        return field.Name.StartsWith('<') && end > 1
            && type.GetProperty(field.Name[1..end], Declared)?.SetMethod?.IsPublic == true;
    }
}
