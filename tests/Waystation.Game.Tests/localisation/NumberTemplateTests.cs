/*
 * Checks that NumberTemplate.Key swaps the numbers in a text for numbered places and collects them
 * in reading order, and that Fill with that same list rebuilds the text exactly; a text with no
 * number gives a null key.
 */
using Waystation.Game.Localisation;

namespace Waystation.Game.Tests.Localisation;

public class NumberTemplateTests
{
    [Theory]
    [InlineData("Day 3", "Day {0}", "3")]
    [InlineData("08:15 AM", "{0}:{1} AM", "08;15")]
    [InlineData("Room Dust 2/7", "Room Dust {0}/{1}", "2;7")]
    [InlineData("120.50$ Collected", "{0}$ Collected", "120.50")]
    [InlineData("Opened with $1,250, now $980", "Opened with ${0}, now ${1}", "1,250;980")]
    [InlineData("Play", null, "")]
    public void Numbers_become_places_in_the_key_and_go_back_into_the_translation(string text, string? key, string numbers)
    {
        var found = new List<string>();

        Assert.Equal(key, NumberTemplate.Key(text, found));
        Assert.Equal(numbers, string.Join(';', found));
        // A null key is no template, so there is nothing to fill.
        if (key != null)
            Assert.Equal(text, NumberTemplate.Fill(key, found));
    }
}
