namespace Waystation.Game.Localisation;

/// <summary>The language a run is asked to start in (the desktop's --language NAME), added to the kernel by the host and read by <see cref="LocalizationManager"/> when it starts.</summary>
public sealed record StartLanguage(string Name);
