using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Wires the furniture slots of every motel room: each marker gets the slot behaviour of its kind,
/// told which catalogue kind fits it and named after its marker, an outline for the aim and its colour-safe pattern.
/// Called by the game world's scene before the rooms load; the markers stay hidden.
/// </summary>
public static class SlotWiring
{
    public static void Build(SiteMap _site)
    {
        foreach (var room in _site.Motel.Rooms)
            foreach (var slot in room.PlacedItemIndicators)
                Wire(slot);
    }

    public static Indicator? Wire(FurnitureSlot _slot)
    {
        if (FurnitureKinds.Of(_slot.MainCat, _slot.SubCatId) is not { } kind)
        {
            Log.Warning("No slot behaviour takes " + _slot.MainCat + " " + _slot.SubCatId + " (" + _slot.Marker.Name + ")");
            return null;
        }
        var indicator = kind.NewSlot();
        indicator.mainCat = _slot.MainCat;
        indicator.SubCatId = _slot.SubCatId;
        indicator.itemName = _slot.Marker.Name;
        _slot.Marker.AddComponent(indicator);
        _slot.Marker.AddComponent<Outline>();
        _slot.Marker.AddComponent<ColourSafeLook>();
        return indicator;
    }
}
