namespace Waystation.Game.Localisation;

/// <summary>Where the language table's download stands; kept by <see cref="LocalizationManager"/>.</summary>
public enum LocalizationDataStatus
{
    waiting = 0,
    fetching = 1,
    fetched = 2,
    failed = 3,
}
