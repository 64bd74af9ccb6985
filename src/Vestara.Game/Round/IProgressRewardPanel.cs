using Vestara.Engine.Core;

namespace Vestara.Game.Round;

/// <summary>
/// What the round needs from the progress reward packs after a counted win: refresh the packs. The packs'
/// handler registers itself in <see cref="ProgressRewardPanel.Instance"/>; a control of its panel is expected
/// to call <see cref="GamePlay.EndingPanel"/> when the player moves on.
/// </summary>
public interface IProgressRewardPanel
{
    void UpdateUIData();
}

public static class ProgressRewardPanel
{
    public static IProgressRewardPanel? Instance { get; set; }

    /// <summary>The registered handler unless it is gone with the scene that held it.</summary>
    public static IProgressRewardPanel? Live => Instance is Component { IsDestroyed: true } ? null : Instance;
}
