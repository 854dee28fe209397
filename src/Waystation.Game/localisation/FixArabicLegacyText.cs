namespace Waystation.Game.Localisation;

/// <summary>The Arabic fixer of a plain interface label; it behaves as <see cref="ArabicFix"/> does.</summary>
public sealed class FixArabicLegacyText : ArabicFix;
