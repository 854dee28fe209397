namespace Waystation.Game.Player;

/// <summary>
/// An item made at run time by a purchase on the PC or an opened delivery box: called once right
/// after it was created, it puts itself straight into the player's hands as the carried item.
/// </summary>
public interface IRuntimeSpawn
{
    void OnNewSpawnItem();
}
