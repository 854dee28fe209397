using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Player;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Wires the paintable wall panels, floor tiles and ceiling panels of every motel room: each panel
/// gets its surface behaviour (unpainted, named for its kind) and an outline. Runs before the rooms
/// load, so the loading finds the surfaces and puts their stored paint back on them.
/// </summary>
public static class SurfaceWiring
{
    /// <summary>Sentinel of a surface that carries no paint yet (the room lists use the same).</summary>
    public const int Unpainted = -1;

    public static void Build(SiteMap _site)
    {
        foreach (var room in _site.Motel.Rooms)
            WireRoom(room.Wall, room.Floor, room.Ceiling);
    }

    /// <summary>Every direct child of the three parents becomes a surface of that kind.</summary>
    public static void WireRoom(GameObject? _wall, GameObject? _floor, GameObject? _ceiling)
    {
        Wire<Walls>(_wall, Walls.WallPaint, "Wall");
        Wire<Floor>(_floor, Floor.FloorPaint, "Floor");
        Wire<Ceiling>(_ceiling, Ceiling.CeilingPaint, "Ceiling");
    }

    private static void Wire<T>(GameObject? _parent, int _subCatId, string _name) where T : PaintableSurface, new()
    {
        if (_parent == null)
            return;
        foreach (var child in _parent.Transform.Children)
        {
            var panel = child.GameObject;
            if (panel.GetComponent<ItemPickandPlace>() != null)
                continue;
            panel.AddComponent(new T { mainCat = CategoryName.Paint, SubCatId = _subCatId, itemName = _name, itemId = Unpainted });
            if (panel.GetComponent<Outline>() == null)
                panel.AddComponent<Outline>();
        }
    }
}
