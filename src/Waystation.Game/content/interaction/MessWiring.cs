using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using Waystation.Game.Player;
using Waystation.Game.Player.Mess;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Wires the mess pieces of the motel rooms and the supermarket: each piece learns its kind, its
/// room (or that it belongs to the store) and its hover name, and lights up under the crosshair;
/// trash pieces can also be picked up, carried and thrown. Called by the game world's scene.
/// </summary>
public static class MessWiring
{
    public const string StainName = "Stain";
    public const string PlankName = "Wooden Plank";
    public const string DustName = "Dust";

    /// <summary>Trash pieces are light: a throw sends them about as far as a crate.</summary>
    public const float TrashMass = 0.5f;
    public const float TrashThrowForce = 2f;

    /// <summary>Where a carried trash piece sits before the camera, and how it is turned.</summary>
    public static readonly Vector3 TrashHandPosition = new(0.06f, -0.18f, 0.38f);
    public static readonly Vector3 TrashHandAngle = new(0f, 25f, 0f);

    public static void Build(SiteMap _site)
    {
        foreach (var room in _site.Motel.Rooms)
        {
            foreach (var piece in Pieces(room.DustbinTrashParent))
                Carriable(piece, piece.AddComponent(new DustBinTrash { roomId = room.Index, itemName = TrashName(piece.Name) }));
            foreach (var piece in Pieces(room.MopTrashParent))
                Outlined(piece).AddComponent(new MopTrash { roomId = room.Index, itemName = StainName });
            foreach (var piece in Pieces(room.DoorWoodTrashParent))
                Outlined(piece).AddComponent(new HammerTrash { roomId = room.Index, itemName = PlankName });
        }

        var store = _site.Supermarket;
        foreach (var piece in Pieces(store.StoreWoodsContainer))
            Outlined(piece).AddComponent(new RemovableWoods { itemName = PlankName, relatedTo = ObjectRelavance.SuperStore });
        foreach (var piece in Pieces(store.StoreTrashContainer))
            Carriable(piece, piece.AddComponent(new RemovableTrash { itemName = TrashName(piece.Name), relatedTo = ObjectRelavance.SuperStore }));
        foreach (var piece in Pieces(store.StoreDustContainer))
            Outlined(piece).AddComponent(new RemovableDust { itemName = DustName, relatedTo = ObjectRelavance.SuperStore });
    }

    /// <summary>
    /// The hover name of a trash piece from the kind in its object's name ("Trash_Can_1",
    /// "StoreTrash_PizzaBox_3"); crumpled paper and anything unknown read "Trash".
    /// </summary>
    public static string TrashName(string _objectName)
    {
        var parts = _objectName.Split('_');
        return (parts.Length > 1 ? parts[1] : "") switch
        {
            "Can" => "Empty Can",
            "Bottle" => "Empty Bottle",
            "PizzaBox" => "Pizza Box",
            "Bag" => "Trash Bag",
            "Paper" => "Crumpled Paper",
            _ => "Trash",
        };
    }

    // The direct children only: the rooms and the store count exactly those.
    private static List<GameObject> Pieces(GameObject _parent) => [.. _parent.Transform.Children.Select(c => c.GameObject)];

    private static GameObject Outlined(GameObject _piece)
    {
        if (_piece.GetComponent<Outline>() == null)
            _piece.AddComponent<Outline>();
        return _piece;
    }

    /// <summary>
    /// A trash piece that travels like a loose item: held before the camera, thrown with a push.
    /// Its body waits kinematic on the floor until the first throw hands it to physics.
    /// </summary>
    private static void Carriable(GameObject _piece, ItemPickandPlace _item)
    {
        Outlined(_piece);
        _piece.AddComponent(new Rigidbody { Mass = TrashMass, IsKinematic = true });
        // The bag and the pizza box are big in the hands; the small pieces keep their size.
        var bulky = _item.itemName is "Trash Bag" or "Pizza Box";
        _item.pickedPosition = TrashHandPosition;
        _item.pickedAngle = TrashHandAngle;
        _item.camChildScale = bulky ? 0.7f : 1f;
        _item.normalScale = 1f;
        _item.throwForceMul = TrashThrowForce;
    }
}
