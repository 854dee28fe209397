namespace Waystation.Game.Player.Tools;

/// <summary>The kinds of tool a player may hold; selection itself goes by the tools' object names.</summary>
public enum PlayerTools
{
    EmpthHand = 0,
    Dustbin = 1,
    WallPaint = 2,
    CeilPaint = 3,
    Hammer = 4,
    Broom = 5,
}
