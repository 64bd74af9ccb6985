using Vestara.Engine.Diagnostics;

namespace Vestara.Game.Persistence;

/// <summary>
/// Model and mode numbers made safe for indexing. A hand-edited save or an old build may hold a model or mode
/// outside its range; lookups then use model 1 or mode 0 while the stored value stays as it is.
/// </summary>
public static class LookupIndex
{
    public const int ModelCount = 3;

    public const int DressModeCount = 6;

    /// <summary>1-3; anything else answers 1.</summary>
    public static int Model(int modelNumber) => InRange(modelNumber, 1, ModelCount, 1, "model");

    /// <summary>0-5; anything else answers 0.</summary>
    public static int DressMode(int modeNumber) => InRange(modeNumber, 0, DressModeCount - 1, 0, "dress mode");

    /// <summary>The catalogue index of a model's makeup set (6-8).</summary>
    public static int MakeupMode(int modelNumber) => Model(modelNumber) + DressModeCount - 1;

    private static int InRange(int value, int min, int max, int fallback, string what)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        Log.Warning($"{what} {value} is outside {min}-{max}; using {fallback}");
        return fallback;
    }
}
