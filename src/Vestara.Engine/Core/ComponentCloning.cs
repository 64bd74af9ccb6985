/*
 * Finishes Node.Clone: memberwise copies still hold the template's references, so once the whole
 * tree is copied and the map complete, these are swapped by reflection, with the field list cached
 * per component type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vestara.Engine.Core;

/// <summary>Points a cloned component's reference fields at the copies of what they pointed at in the template.</summary>
internal static class ComponentCloning
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static void RemapReferences(Component clone, IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in ReferenceFields.GetOrAdd(clone.GetType(), FindReferenceFields))
        {
            // Null, or a target outside the cloned tree, has no entry in the map and stays shared.
            if (field.GetValue(clone) is EngineObject target && map.TryGetValue(target, out var copy))
            {
                field.SetValue(clone, copy);
            }
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // A derived type's GetFields omits private base fields, so each level is asked for its
        // own.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Judged by declared type: lists, interface-typed and readonly fields keep what
                // they hold.
                if (typeof(EngineObject).IsAssignableFrom(f.FieldType) && !f.IsInitOnly)
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    }
}
