/*
 * Holds the tutorial's wording as two parallel lists, where an entry's position is its step
 * number. TutorialBuilder turns each entry into a task, showing a panel button only for Button
 * steps, and picks the hint group by the same position. The second list is derived from the first
 * when the class initialises, so both keep the same length and finishing kinds.
 */
namespace Waystation.Game.Content.Tutorial;

/// <summary>
/// What the tutorial panel says at each step, for a player who has never played: the delivery
/// list (orders come in boxes) and the in-hand list (a bought item goes straight into the hands).
/// The two differ only where buying differs; <see cref="TutorialBuilder"/> pairs them with hints.
/// </summary>
internal static class TutorialTexts
{
    /// <summary>How each step is finished.</summary>
    public enum Done { Button, Place, Event }

    /// <summary>
    /// Positions count from 0 and are used as numbers elsewhere: the two Place entries sit at 2 and
    /// 8, matching AtRoomDoor and AtComputer in TutorialBuilder. Inserting or moving an entry
    /// shifts the later steps, so those constants, the hint groups and the indices changed for
    /// InHand must move with it.
    /// </summary>
    public static readonly (string Text, Done By)[] Delivery =
    [
        ("Welcome to Waystation! Your roadside motel is a wreck. Let's make room 101, the first door next to the office, ready for its first guest.", Done.Button),
        ("Walk with W A S D and look around with the mouse (click the world first). Left click or E uses what the dot in the middle aims at. Esc pauses.", Done.Button),
        ("Follow the yellow footprints to room 101 and stand at its door, under the arrow.", Done.Place),
        ("Room 101's door is nailed shut. Your tools: 1 mop, 2 dust bin, 3 hammer, 4 paint brush. Tab opens the tool chooser, Q puts the tool away.", Done.Button),
        ("Aim the dot at something to see its name. Left click or E uses it; with a tool in your hands, the tool works on what you aim at.", Done.Button),
        ("While you stand in a room, the line at the top of the screen says what the room still needs. Now let's get the planks off!", Done.Button),
        ("Press 3 to take the hammer. Aim at a plank on the door and left click. Knock off every plank.", Done.Event),
        ("The door is free: click it to open. Inside, press 2 for the dust bin and click every piece of trash, then press 1 for the mop and click every stain.", Done.Event),
        ("Room 101 is clean! Paint and furniture are bought on the office PC. Follow the footprints into the office, round the counter, to the PC.", Done.Place),
        ("Click the PC and open the Store tab. Add wall, floor and ceiling paint and the room's furniture to the cart, then click Buy.", Done.Event),
        ("Your order is dropped in boxes outside the office (arrow). Click a box to pick it up, then press Open box (key F).", Done.Event),
        ("Paint goes into the paint brush (4), furniture into your hands. With paint: in room 101, aim at a panel the paint is for (wall, floor or ceiling) and click it.", Done.Event),
        ("That click also switched on automatic painting: the use button is green. Now just look at the next panel of that kind to paint it.", Done.Event),
        ("Painting by looking! Click once more to switch automatic painting off; click again whenever you want it back on.", Done.Event),
        ("Paint the whole room. Then open the furniture boxes, carry each piece into room 101 and click its glowing marker. Fill every marker.", Done.Event),
        ("Room 101 is ready! At the office PC, click the motel switch on the home page to open the motel. Guests will arrive by car.", Done.Event),
    ];

    /// <summary>
    /// Must stay below Delivery: static fields initialise in textual order, and Variant would
    /// otherwise receive null.
    /// </summary>
    public static readonly (string Text, Done By)[] InHand = Variant(Delivery,
        (9, "Click the PC and open the Store tab. Here a bought item goes straight into your hands: buy a wall, floor or ceiling paint first."),
        (10, "The goods are in your hands."),
        (14, "Paint the whole room. Then buy the furniture on the PC one piece at a time, carry it into room 101 and click its glowing marker."));

    /// <summary>
    /// Replaces wording only; for example, change 10 gets the shorter text but keeps Done.Event
    /// from Delivery.
    /// </summary>
    private static (string, Done)[] Variant((string Text, Done By)[] _from, params (int Index, string Text)[] _changes)
    {
        // The copy keeps the replacements out of Delivery, whose array would otherwise be changed
        // too.
        var list = _from.ToArray();
        // An index outside the list throws while the class initialises; if one is repeated, the
        // last text wins.
        foreach (var (index, text) in _changes)
            list[index] = (text, list[index].By);
        return list;
    }
}
