using System.Linq.Expressions;
using System.Reflection;

namespace Vestara.Engine.Serialization;

/// <summary>A public field, or a public property with a getter and a setter, that <see cref="RecordJson"/> reads and writes.</summary>
internal sealed class RecordMember
{
    /// <summary>Reads through reflection before the getter is compiled: start-up reads most members once or twice, and compiling one costs far more.</summary>
    private const int ReadsBeforeCompiling = 16;

    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;
    private Func<object, object?>? compiled;
    private int reads;

    public RecordMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public RecordMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Properties that can take part: public get and set, not an indexer.</summary>
    public static bool Qualifies(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true };

    /// <summary>
    /// A property through a compiled getter once it is read often (a property read through reflection costs an invoke
    /// stub each, and a record written often would pay it every time). Threads may race on the count or both compile;
    /// either getter reads the same member.
    /// </summary>
    public object? GetValue(object target)
    {
        // A field read through reflection is already a direct read of its offset; compiling one would only add
        // expression trees and run-time compiled code at start-up.
        if (field != null)
        {
            return field.GetValue(target);
        }

        if (compiled is { } getter)
        {
            return getter(target);
        }

        if (Interlocked.Increment(ref reads) >= ReadsBeforeCompiling)
        {
            compiled = CompileGetter(property!);
            return compiled(target);
        }

        return property!.GetValue(target);
    }

    public void SetValue(object target, object? value)
    {
        if (field != null)
        {
            field.SetValue(target, value);
        }
        else
        {
            property!.SetValue(target, value);
        }
    }

    private static Func<object, object?> CompileGetter(PropertyInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var typed = Expression.Convert(target, member.DeclaringType!);
        Expression read = Expression.Property(typed, member);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), target).Compile();
    }
}
