using System.Linq.Expressions;
using System.Reflection;

namespace Vestara.Engine.Serialization;

/// <summary>A public field, or a public property with a getter and a setter, that <see cref="RecordJson"/> reads and writes.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;
    private readonly Lazy<Func<object, object?>> getter;

    public RecordMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
        getter = new(() => CompileGetter(field));
    }

    public RecordMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
        getter = new(() => CompileGetter(property));
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Properties that can take part: public get and set, not an indexer.</summary>
    public static bool Qualifies(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true };

    /// <summary>Through a compiled getter: every save reads thousands of members, and reflection per read made it the slow part.</summary>
    public object? GetValue(object target) => getter.Value(target);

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
