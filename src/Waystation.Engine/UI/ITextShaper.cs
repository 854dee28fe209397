namespace Waystation.Engine.UI;

/// <summary>
/// Replaces letters of joined scripts (Arabic and the like) by the contextual forms the font draws,
/// keeping reading order; the window host installs one on the kernel, headless runs have none and
/// show letters unjoined. Used by the localisation's Arabic fixers.
/// </summary>
public interface ITextShaper
{
    /// <param name="text">The text in reading order.</param>
    /// <param name="keepVowelMarks">Keep the short-vowel marks (off drops them).</param>
    /// <param name="easternDigits">Write 0–9 as Eastern Arabic digits.</param>
    string Shape(string text, bool keepVowelMarks, bool easternDigits);
}
