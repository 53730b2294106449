/*
 * Walks the components of each object that is not destroyed, reads their marked fields by
 * reflection and returns one message for each field that counts as missing. It gathers the
 * problems instead of stopping at the first, so an empty list means that no field it read was
 * missing.
 */
using System.Collections;
using System.Reflection;

namespace Facility.Engine.Core;

/// <summary>
/// Checks that every field marked <see cref="SceneReferenceAttribute"/> on every behaviour of the loaded
/// scene, inactive objects included, is set (arrays and lists: not empty, no empty entries).
/// </summary>
public static class SceneValidator
{
    public static IReadOnlyList<string> Validate(GameEngine engine)
    {
        var problems = new List<string>();
        foreach (var obj in engine.Objects)
        {
            if (obj.IsDestroyed)
            {
                continue;
            }
            foreach (var component in obj.Components)
            {
                foreach (var field in ReferenceFields(component.GetType()))
                {
                    if (IsMissing(field.GetValue(component)))
                    {
                        problems.Add($"{component.GetType().Name} on '{PathOf(obj)}' has no {field.Name}");
                    }
                }
            }
        }
        return problems;
    }

    private static IEnumerable<FieldInfo> ReferenceFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsDefined(typeof(SceneReferenceAttribute)));

    /// <summary>
    /// Only null, empty text and empty or gappy sequences count: [a, null] is missing, while a
    /// number field holding 0 is not.
    /// </summary>
    private static bool IsMissing(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        IEnumerable items => !items.Cast<object?>().Any() || items.Cast<object?>().Any(i => i is null),
        _ => false,
    };

    /// <summary>
    /// Climbs to the root first, so names read from the top down, as in 'Root/Arm/Hand'.
    /// </summary>
    private static string PathOf(SceneObject obj) => obj.Parent is null ? obj.Name : $"{PathOf(obj.Parent)}/{obj.Name}";
}
