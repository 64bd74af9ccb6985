namespace Vestara.Engine.Core;

/// <summary>
/// Marks a component's scene reference that a built scene may legitimately leave unset, so the wiring
/// check of every scene passes over it. The reason says when it is set, or why it may stay empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
