/*
 * Sorts a type into one of five kinds and, for records, lists the members to read and write. Of is
 * the only way in: it builds a shape on first request and caches it by type. The constructor works
 * in a fixed order, because KindOf needs Element and only a Record gets Members. Element shapes
 * are looked up on demand, so a class holding a list of itself does not recurse while being built.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Vestara.Engine.Core;

namespace Vestara.Engine.Serialization;

/// <summary>How <see cref="RecordJson"/> sees a type, worked out once per type.</summary>
internal sealed class RecordShape
{
    /// <summary>
    /// Sharing a shape also shares its RecordMember objects, so their read counts and compiled
    /// getters carry over between uses.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, RecordShape> Cache = new();

    private RecordShape(Type type)
    {
        Type = type;
        Element = ElementOf(type);
        Kind = KindOf(type, Element);
        if (Kind == ShapeKind.Record)
        {
            // Declaration order: base class first, then each class's fields, then its properties, each in metadata order.
            Members = [.. BaseFirst(type).SelectMany(DeclaredMembers)];
        }
    }

    public Type Type { get; }

    public ShapeKind Kind { get; }

    /// <summary>Element type of an array or list; null otherwise.</summary>
    public Type? Element { get; }

    public IReadOnlyList<RecordMember> Members { get; } = [];

    /// <summary>A reference to an engine object, or a collection of them: written as ids, never read.</summary>
    public bool IsEngineReference => Kind == ShapeKind.EngineObject || (Kind == ShapeKind.Collection && Of(Element!).IsEngineReference);

    public static RecordShape Of(Type type) => Cache.GetOrAdd(type, t => new RecordShape(t));

    /// <summary>
    /// Needs a Collection shape, as Element is null otherwise. A list is filled up to count so it
    /// can be set by index like an array: List&lt;int&gt; with 3 gives [0, 0, 0].
    /// </summary>
    public IList NewCollection(int count)
    {
        if (Type.IsArray)
        {
            return Array.CreateInstance(Element!, count);
        }

        var list = (IList)Activator.CreateInstance(Type)!;
        for (int i = 0; i < count; i++)
        {
            list.Add(Element!.IsValueType ? Activator.CreateInstance(Element) : null);
        }

        return list;
    }

    private static Type? ElementOf(Type type)
    {
        // int[,] gets no element type and so ends as a Leaf.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return type.GetElementType();
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    private static ShapeKind KindOf(Type type, Type? element)
    {
        if (type == typeof(string))
        {
            return ShapeKind.String;
        }

        // Tested before the record rule, which an engine class with a public parameterless
        // constructor would also pass.
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return ShapeKind.EngineObject;
        }

        if (element != null)
        {
            return ShapeKind.Collection;
        }

        // A Dictionary is enumerable and a struct is no class, so both become Leaf.
        bool isRecord = type.IsClass && !type.IsAbstract && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null;
        return isRecord ? ShapeKind.Record : ShapeKind.Leaf;
    }

    private static IEnumerable<RecordMember> DeclaredMembers(Type type)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var fields = type.GetFields(Declared).OrderBy(f => f.MetadataToken).Select(f => new RecordMember(f));
        // Sorted by token because reflection promises no order.
        var properties = type.GetProperties(Declared).Where(RecordMember.Qualifies).OrderBy(p => p.MetadataToken).Select(p => new RecordMember(p));
        return fields.Concat(properties);
    }

    /// <summary>
    /// A stack yields the last push first: C : B : A is pushed C, B, A and read A, B, C.
    /// </summary>
    private static Stack<Type> BaseFirst(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        return chain;
    }
}

internal enum ShapeKind
{
    /// <summary>Numbers, booleans, enums and other values System.Text.Json handles by itself.</summary>
    Leaf,
    String,
    EngineObject,
    Collection,
    Record,
}
