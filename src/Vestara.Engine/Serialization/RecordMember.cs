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
    /// Through a compiled getter once the member is read often: every save reads thousands of members, and reflection per
    /// read made it the slow part. Threads may race on the count or both compile; either getter reads the same member.
    /// </summary>
    public object? GetValue(object target)
    {
        if (compiled is { } getter)
        {
            return getter(target);
        }

        if (Interlocked.Increment(ref reads) >= ReadsBeforeCompiling)
        {
            compiled = CompileGetter(field ?? (MemberInfo)property!);
            return compiled(target);
        }

        return field != null ? field.GetValue(target) : property!.GetValue(target);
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

    private static Func<object, object?> CompileGetter(MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var typed = Expression.Convert(target, member.DeclaringType!);
        Expression read = member is FieldInfo f ? Expression.Field(typed, f) : Expression.Property(typed, (PropertyInfo)member);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), target).Compile();
    }
}
