namespace Waystation.Game.Player;

/// <summary>Whether a mess piece or an area volume belongs to the supermarket or to a motel room.</summary>
public enum ObjectRelavance
{
    SuperStore = 0,
    Room = 1,
}
