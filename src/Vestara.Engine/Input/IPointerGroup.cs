namespace Vestara.Engine.Input;

/// <summary>A node that lets the pointer pass through its whole subtree when it does not block it (a canvas group).</summary>
public interface IPointerGroup
{
    /// <summary>A group whose answer changes calls <see cref="Core.Node.PointerTargetsChanged"/>.</summary>
    bool BlocksRaycasts { get; }
}
