/*
 * Stored numbers are brought into range before they are used as lookup indexes: in-range values
 * pass through, while a model outside 1 to 3 becomes 1 and a dress mode outside 0 to 5 becomes 0.
 */
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Persistence;

public class LookupIndexTests
{
    /// <summary>
    /// The makeup mode is five above the corrected model, not the stored number: 3 gives 8, while 4
    /// falls back to 1 and gives 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 6)]
    [InlineData(3, 3, 8)]
    [InlineData(0, 1, 6)]
    [InlineData(4, 1, 6)]
    [InlineData(-7, 1, 6)]
    public void Models_outside_one_to_three_look_up_model_one(int stored, int model, int makeupMode)
    {
        Assert.Equal((model, makeupMode), (LookupIndex.Model(stored), LookupIndex.MakeupMode(stored)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void Dress_modes_outside_zero_to_five_look_up_mode_zero(int stored, int mode) => Assert.Equal(mode, LookupIndex.DressMode(stored));
}
