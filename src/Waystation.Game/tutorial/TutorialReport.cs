using Waystation.Engine.Objects;

namespace Waystation.Game.Tutorial;

/// <summary>
/// The tutorial steps that game events finish, by their fixed place in both step lists, and the
/// one call the rooms, tools, PC and boxes make to report them. Steps not listed here are finished
/// by places in the world and by the tutorial panel's button.
/// </summary>
public static class TutorialReport
{
    /// <summary>The planks over a room's door are all gone.</summary>
    public const int DoorBoardsRemoved = 6;

    /// <summary>A room's trash and stains are all cleared.</summary>
    public const int RoomCleaned = 7;

    /// <summary>Something is bought on the PC (the cart, or one item into the hands).</summary>
    public const int Purchase = 9;

    /// <summary>The goods are in the hands: a delivered box opened, or the item bought into the hands.</summary>
    public const int GoodsInHand = 10;

    /// <summary>A press with the loaded paint brush (it switches automatic painting).</summary>
    public const int PaintStroke = 11;

    /// <summary>A surface has painted itself for the first time (automatic painting at work).</summary>
    public const int FirstAutomaticCoat = 12;

    /// <summary>A press with the paint brush once automatic painting has been used.</summary>
    public const int StrokeAfterAutomatic = 13;

    /// <summary>Every furniture slot of a room is filled.</summary>
    public const int RoomReady = 14;

    /// <summary>The motel is opened on the PC with a room ready.</summary>
    public const int MotelOpened = 15;

    /// <summary>Reports a step done; nothing happens when the world has no tutorial.</summary>
    public static void Done(int _index)
    {
        if (EngineObject.Alive(TutorialManager.instance))
            TutorialManager.instance.OnCompleteTutorialTask(_index);
    }
}
