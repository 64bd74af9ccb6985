namespace Vestara.Engine.Core;

/// <summary>
/// The shown components of one kind in a world, in tree order, for systems that look for them every frame: the
/// tree is walked again only after it changed (<see cref="Node.TreeVersion"/>), not on every ask.
/// </summary>
internal sealed class ShownComponents<T>(World world) where T : class
{
    private readonly List<T> found = [];
    private long foundAt = -1;

    public IReadOnlyList<T> Now()
    {
        long version = Node.TreeVersion;
        if (version != foundAt)
        {
            found.Clear();
            world.FindComponents(found);
            foundAt = version;
        }

        return found;
    }
}
