namespace Waystation.Game.Core;

/// <summary>The saved day clock and open flags ("_gameData"): loaded by the game controller when the world is entered, saved on pause, quit and close.</summary>
public class GameData
{
    /// <summary>Day number, counted from 1.</summary>
    public int currentDay = 1;

    /// <summary>Seconds of play elapsed in the current day; 360 reads 06:00 AM on the HUD.</summary>
    public float currentTime = 360f;

    public bool motelOpenStatus;

    public bool stationOpenStatus;

    public bool superStoreOpenStatus;
}
