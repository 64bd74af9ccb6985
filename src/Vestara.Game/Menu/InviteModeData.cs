using Vestara.Engine.Core;

namespace Vestara.Game.Menu;

/// <summary>One theme card of the menu: its title, its visual in the shuffle and the dress mode it starts.</summary>
public sealed class InviteModeData
{
    /// <summary>Becomes the session's mode name, shown on the versus and result screens.</summary>
    public string cardName = "";

    /// <summary>Shown and hidden by the shuffle.</summary>
    public Node cardObj = null!;

    /// <summary>Dress mode 0-5.</summary>
    public int modeNo;
}
