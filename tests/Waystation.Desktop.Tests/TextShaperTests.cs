using Waystation.Desktop.Shaping;

namespace Waystation.Desktop.Tests;

/// <summary>
/// The window's Arabic shaper with the shipped font: letters become the joined forms the font
/// draws, in reading order (a letter standing alone keeps its own character: the font draws its
/// isolated form with the letter's glyph).
/// </summary>
public sealed class TextShaperTests : IDisposable
{
    private readonly HarfBuzzTextShaper shaper = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    [Theory]
    [InlineData("\u0628", true, false, "\u0628")]
    [InlineData("\u0628\u0628", true, false, "\uFE91\uFE90")]
    [InlineData("\u0628\u0627\u0628", true, false, "\uFE91\uFE8E\u0628")]
    [InlineData("\u0644\u0627", true, false, "\uFEFB")]
    [InlineData("\u0628\u064E", false, false, "\u0628")]
    [InlineData("\u0628 12", true, true, "\u0628 \u0661\u0662")]
    [InlineData("Play 12", true, false, "Play 12")]
    public void Arabic_letters_are_joined_into_the_fonts_forms_and_other_text_is_left_alone(string text, bool vowelMarks, bool easternDigits, string shaped)
    {
        Assert.Equal(shaped, shaper.Shape(text, vowelMarks, easternDigits));
    }

    public void Dispose() => shaper.Dispose();
}
