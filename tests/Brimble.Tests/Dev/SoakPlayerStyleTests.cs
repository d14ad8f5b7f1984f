/*
 * Pins down which texts the two SoakPlayerStyle parsers accept, and which bounds a think time
 * yields.
 */
using Brimble.Game.Dev;


namespace Brimble.Tests.Soak;

public sealed class SoakPlayerStyleTests
{
    /// <summary>
    /// One number gives equal bounds, so "2" yields 2 to 2, and zero is allowed. A reversed range,
    /// a negative, NaN or 99 is refused.
    /// </summary>
    [Theory]
    [InlineData("2", true, 2f, 2f)]
    [InlineData("1.5-3", true, 1.5f, 3f)]
    [InlineData("0", true, 0f, 0f)]
    [InlineData("3-1.5", false, 0f, 0f)]
    [InlineData("-1", false, 0f, 0f)]
    [InlineData("1-2-3", false, 0f, 0f)]
    [InlineData("NaN", false, 0f, 0f)]
    [InlineData("99", false, 0f, 0f)]
    [InlineData("", false, 0f, 0f)]
    public void Think_times_are_seconds_or_a_range_of_them(string text, bool ok, float min, float max)
    {
        Assert.Equal(ok, SoakPlayerStyle.TryParseThink(text, out var lo, out var hi));
        // Bounds count only after a successful parse; the zeros in the refused rows are not
        // compared.
        if (ok) Assert.Equal((min, max), (lo, hi));
    }

    [Theory]
    [InlineData("best", true)]
    [InlineData("Mix", true)]
    [InlineData("any", true)]
    [InlineData("2", false)]
    [InlineData("worst", false)]
    public void Move_choices_are_named(string text, bool ok) => Assert.Equal(ok, SoakPlayerStyle.TryParseChoice(text, out _));
}
