namespace Waystation.Game.Localisation;

/// <summary>One entry of the language table: the text in every language, in the header's order. Made by <see cref="LocalizationTable"/>.</summary>
public sealed record LocalizedTexts(IReadOnlyList<string> texts);
