/*
 * Checks Invariant's number formats and its parsing of floats, ints and round-trip dates against
 * literal results with a point as the decimal separator.
 */
using Vestara.Engine.Text;

namespace Vestara.Engine.Tests.Text;

public class InvariantTests
{
    /// <summary>
    /// The "#" placeholder prints no digit for a bare zero, so 0 becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData(0f, "##", "")]
    [InlineData(33.333f, "##", "33")]
    [InlineData(-25f, "##", "-25")]
    [InlineData(1234.5f, "0.0", "1234.5")]
    public void Float_formats(float value, string format, string expected) => Assert.Equal(expected, Invariant.Format(value, format));

    /// <summary>
    /// D2 is a minimum width: 7 is padded to 07, while 123 keeps its three digits.
    /// </summary>
    [Theory]
    [InlineData(7, "00", "07")]
    [InlineData(7, "D2", "07")]
    [InlineData(123, "D2", "123")]
    public void Int_formats(int value, string format, string expected) => Assert.Equal(expected, Invariant.Format(value, format));

    [Fact]
    public void Round_trip_dates_keep_instant_and_kind_and_parsing_rejects_other_forms()
    {
        var when = new DateTime(2026, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);

        Assert.True(Invariant.TryParseRoundTrip(Invariant.RoundTrip(when), out var back));
        // DateTime equality ignores the kind, so the kind is compared separately.
        Assert.Equal((when, DateTimeKind.Utc), (back, back.Kind));
        Assert.False(Invariant.TryParseRoundTrip("yesterday", out _));
        Assert.True(Invariant.TryParseFloat("0.5", out float half));
        Assert.Equal(0.5f, half);
        Assert.False(Invariant.TryParseInt("1,5", out _));
    }
}
