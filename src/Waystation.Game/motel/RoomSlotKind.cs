using Waystation.Game.Core;

namespace Waystation.Game.Motel;

/// <summary>The catalogue kind that fits one furniture slot of a room: its store shelf and sub-category.</summary>
public readonly record struct RoomSlotKind(CategoryName mainCat, int SubCatId);
