/*
 * Checks that CjkText.NeedsCjkFont says yes as soon as a text holds a single Chinese, Japanese or
 * Korean character or full-width mark, and no for null, empty and Latin text, umlauts and ellipsis
 * included.
 */
using Grimwick.Game.Localization;

namespace Grimwick.Game.Tests.Localization;

public sealed class CjkTextTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Run Away..!", false)]
    [InlineData("Münze … 100 Coins", false)]
    [InlineData("30 金币", true)]
    [InlineData("Vexley躺在浴缸里", true)]
    [InlineData("Delay：", true)]   // full-width colon only
    [InlineData("Done。", true)]    // ideographic full stop only
    [InlineData("たまご", true)]
    [InlineData("동전", true)]
    [InlineData("\U00020000", true)] // an ideograph outside the basic plane
    public void Tells_whether_a_text_needs_a_CJK_font(string? text, bool expected)
    {
        Assert.Equal(expected, CjkText.NeedsCjkFont(text));
    }
}
