using System.Collections;
using System.Reflection;
using Vestara.Engine.Core;

namespace Vestara.Testing;

/// <summary>
/// Checks that a built scene left none of its components' scene references unset. A scene reference is a
/// public field holding an engine object (node, component or widget, sprite, sound) or an array or list
/// of them. Unset means null, an array with no entries (arrays are the fixed sets a layout fills; lists
/// may grow while playing) or a null entry. Fields marked <see cref="OptionalReferenceAttribute"/> are skipped.
/// </summary>
public static class SceneWiring
{
    /// <summary>Every unset reference under <paramref name="root"/>, hidden nodes included, as "path: Type.field …".</summary>
    public static IReadOnlyList<string> Unset(Node root)
    {
        var faults = new List<string>();
        Walk(root, faults);
        return faults;
    }

    private static void Walk(Node node, List<string> faults)
    {
        foreach (var component in node.Components)
        {
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.IsDefined(typeof(OptionalReferenceAttribute)) || Problem(field, field.GetValue(component)) is not { } problem)
                {
                    continue;
                }

                faults.Add($"{node.Path}: {component.GetType().Name}.{field.Name} {problem}");
            }
        }

        foreach (var child in node.Children)
        {
            Walk(child, faults);
        }
    }

    private static string? Problem(FieldInfo field, object? value)
    {
        var type = field.FieldType;
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return value == null ? "is unset" : null;
        }

        bool isArray = type.IsArray && typeof(EngineObject).IsAssignableFrom(type.GetElementType());
        bool isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            && typeof(EngineObject).IsAssignableFrom(type.GetGenericArguments()[0]);
        if (!isArray && !isList)
        {
            return null;
        }

        if (value is not IList entries)
        {
            return "is unset";
        }

        if (isArray && entries.Count == 0)
        {
            return "is empty";
        }

        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] == null)
            {
                return $"has no entry [{i}]";
            }
        }

        return null;
    }
}
