using Vestara.Engine.Diagnostics;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Game.DressUp;

/// <summary>
/// Catalogue and per-model lookups that survive an out-of-range mode or model number (a hand-edited save,
/// a bad command line): the lookup falls back to mode 0 / model 1 with a warning, while the session and
/// the save keep the value they hold.
/// </summary>
public sealed partial class GameController
{
    private const int FallbackModel = 1;
    private bool warnedAboutModel;

    /// <summary>The chosen model number if the body pictures cover it, else model 1.</summary>
    public int LookupModelNo
    {
        get
        {
            int model = GameManager.Instance.currentModelNo;
            int known = Math.Min(casualModeSprites.Length, allOtherModesSprites.Length);
            if (model >= 1 && model <= known)
            {
                return model;
            }

            if (!warnedAboutModel)
            {
                warnedAboutModel = true;
                Log.Warning($"model number {model} has no pictures; showing model {FallbackModel}");
            }

            return FallbackModel;
        }
    }

    private int DressModeIndex()
    {
        int mode = GameManager.Instance.currentModeNo;
        if (mode >= 0 && mode <= LastDressMode && mode < charctercustomizations.modes.Length)
        {
            return mode;
        }

        Log.Warning($"dress mode {mode} is not in the catalogue; showing mode 0");
        return 0;
    }

    private int MakeupModeIndex()
    {
        int mode = LookupModelNo + MakeupModeOffset;
        if (mode < charctercustomizations.modes.Length)
        {
            return mode;
        }

        Log.Warning($"the catalogue has no makeup mode {mode}; staying in the dress mode");
        return DressModeIndex();
    }

    private ModelsSprites OtherModesPictures => allOtherModesSprites[LookupModelNo - 1];

    private ModelsSprites CasualPictures => casualModeSprites[LookupModelNo - 1];

    private bool IsCasualMode => CurrentMode.ModeName == Casual;
}
