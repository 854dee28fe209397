namespace Waystation.Game.Content.Site;

/// <summary>The ten furniture slots of a motel room, in slot order (the order of a room's placement indicators and of its saved item list).</summary>
public enum FurnitureSlotKind
{
    DoubleBed,
    SingleBed,
    Sofa,
    Table,
    Wardrobe,
    Sink,
    Toilet,
    BedSheet,
    Pillow,
    TV,
}
