namespace Waystation.Game.Services;

/// <summary>The player's answer to the ads consent dialog, as stored under the "AdsConsent" preference.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Obtained = 1,
    Declined = 2,
}
