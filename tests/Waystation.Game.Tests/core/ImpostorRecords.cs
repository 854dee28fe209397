namespace Waystation.Game.Tests.Core;

/// <summary>
/// Classes that carry a game record's class name but a different layout, written with our own
/// writer to make files that look like saves and must still be refused.
/// </summary>
public static class ImpostorRecords
{
    /// <summary>A GameData whose day counter is a float.</summary>
    public class GameData
    {
        public float currentDay = 7f;
        public float currentTime = 360f;
    }

    /// <summary>A RoomSaveable whose slot list is a string.</summary>
    public class RoomSaveable
    {
        public string placedItemsIds = "4,11,-1";
    }

    /// <summary>A RoomSaveable whose wall list holds floats.</summary>
    public class FloatWallsRoom
    {
        public List<float> wallTextureIds = [2f, 2f];
    }

    /// <summary>A PlayerData whose position is a record that refers back to the player.</summary>
    public class PlayerData
    {
        public PlayerData? playerPosition;
    }

    /// <summary>A PlayerData whose position is a chain of records nested far deeper than any save.</summary>
    public class ChainedPlayer
    {
        public Link? playerPosition;
    }

    public class Link
    {
        public Link? next;
    }
}
