namespace Vestara.Engine.Core;

/// <summary>
/// Anything the engine owns and records may point at (nodes, components, sprites, clips).
/// Records serialise such pointers as <c>{"instanceID": n}</c>; the number is valid only in this process.
/// </summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);
}
