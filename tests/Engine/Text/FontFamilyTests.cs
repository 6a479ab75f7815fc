/*
 * Checks which family FontFamilies.FirstInstalled picks from a listing with one family to a line
 * and its other names after commas: a Traditional Chinese Noto family is found wherever it stands,
 * and null comes back when none is listed.
 */
namespace Greenvine.Engine.Tests;

public class FontFamilyTests
{
    [Theory]
    [InlineData("Droid Sans Fallback\nDejaVu Sans,DejaVu Sans Light\n", null)]
    [InlineData("Noto Sans CJK JP\nNoto Sans CJK SC\n", null)]
    [InlineData("Noto Sans CJK SC,Noto Sans CJK SC Regular\nNoto Sans CJK TC,Noto Sans CJK TC Regular\n", "Noto Sans CJK TC")]
    [InlineData("WenQuanYi Zen Hei,文泉驛正黑\nNoto Sans TC\n", "Noto Sans TC")]
    [InlineData("", null)]
    public void The_family_that_texts_are_set_in_is_found_by_its_name_and_the_first_asked_for_wins(string listed, string? expected) =>
        Assert.Equal(expected, FontFamilies.FirstInstalled(listed));
}
