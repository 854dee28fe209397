namespace Waystation.Game.Player;

/// <summary>Where a carriable item is in its moves (<see cref="ItemPickandPlace.itemCondition"/>): flying to the hands, onto a spot, thrown, or at rest.</summary>
public enum ItemState
{
    picking = 0,
    placing = 1,
    throwing = 2,
    ready = 3,
}
