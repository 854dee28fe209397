/*
 * Checks that BidiLine.Visual turns a line into left-to-right drawing order: right-to-left letters
 * are reversed, numbers and Latin runs still read forwards, and brackets are mirrored so that they
 * still enclose their text.
 */
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class BidiLineTests
{
    [Theory]
    [InlineData("Play", "Play")]
    [InlineData("abc", "abc")]
    [InlineData("\u0627\u0628\u062A", "\u062A\u0628\u0627")]
    [InlineData("\u0627\u0628 12.50$", "12.50$ \u0628\u0627")]
    [InlineData("W A S D \u0627\u0628", "\u0628\u0627 W A S D")]
    [InlineData("1   \u0627\u0628", "\u0628\u0627   1")]
    [InlineData("\u0627 (\u0628)", "(\u0628) \u0627")]
    [InlineData("\u0627 \u0661\u0662", "\u0661\u0662 \u0627")]
    public void A_right_to_left_line_is_turned_round_with_numbers_and_Latin_runs_kept_in_order(string line, string drawn)
    {
        Assert.Equal(drawn, BidiLine.Visual(line));
    }
}
