using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Game.DressUp;

/// <summary>
/// Catalogue and per-model lookups through <see cref="LookupIndex"/>: a mode or model number out of range
/// (a hand-edited save, a bad command line) shows mode 0 / model 1 while the session keeps what it holds.
/// </summary>
public sealed partial class GameController
{
    private static int DressModeIndex() => LookupIndex.DressMode(GameManager.Instance.currentModeNo);

    private static int MakeupModeIndex() => LookupIndex.MakeupMode(GameManager.Instance.currentModelNo);

    private static int LookupModelNo => LookupIndex.Model(GameManager.Instance.currentModelNo);

    private ModelsSprites OtherModesPictures => allOtherModesSprites[LookupModelNo - 1];

    private ModelsSprites CasualPictures => casualModeSprites[LookupModelNo - 1];

    private bool IsCasualMode => CurrentMode.ModeName == Casual;
}
