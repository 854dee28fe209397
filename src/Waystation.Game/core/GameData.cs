namespace Waystation.Game.Core;

/// <summary>The saved day clock and open flags ("_gameData"): loaded by the game controller when the world is entered, saved on pause, quit and close.</summary>
public class GameData : IRangeChecked
{
    /// <summary>The last day the clock counts to; a day lasts minutes, so no player reaches it, and the count never wraps negative.</summary>
    public const int LastDay = 9_999_999;

    /// <summary>Longest a day can be, in seconds (a day of a full 24 hours); a longer loaded time is past any day's end.</summary>
    public const float LongestDaySeconds = 86_400f;

    /// <summary>Day number, counted from 1.</summary>
    public int currentDay = 1;

    /// <summary>Seconds of play elapsed in the current day; 360 reads 06:00 AM on the HUD.</summary>
    public float currentTime = 360f;

    public bool motelOpenStatus;

    public bool stationOpenStatus;

    public bool superStoreOpenStatus;

    public void KeepInRange(List<string> _fixedMembers)
    {
        currentDay = RangeRules.Within(currentDay, 1, LastDay, nameof(currentDay), _fixedMembers);
        // A NaN or negative time would freeze the clock for good; a time past the day's end just starts the next day.
        currentTime = RangeRules.Finite(currentTime, 0f, LongestDaySeconds, 360f, nameof(currentTime), _fixedMembers);
    }
}
