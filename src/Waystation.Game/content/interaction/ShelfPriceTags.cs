using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Content.Interaction;

/// <summary>A rack's shelf-edge price tags: each shows the selling price of the unit standing on its place, blank while the place is empty; rewritten only when the place changes.</summary>
public sealed class ShelfPriceTags : Behaviour
{
    public StoreRack? rack;
    public IReadOnlyList<TextMesh3D> tags = [];

    private SuperStoreItems?[] shown = [];

    // One string per price, shared by every tag that shows it.
    private static readonly Dictionary<float, string> labels = [];

    protected override void Update()
    {
        if (rack == null)
            return;
        var places = rack.rackItemPlacers;
        if (shown.Length != tags.Count)
            shown = new SuperStoreItems?[tags.Count];
        for (var i = 0; i < tags.Count && i < places.Count; i++)
        {
            var unit = places[i].isOccupied ? places[i].placedItemProps : null;
            if (ReferenceEquals(unit, shown[i]))
                continue;
            shown[i] = unit;
            tags[i].Text = unit == null ? "" : Label(unit.sellingPrice);
        }
    }

    public static string Label(float _price)
    {
        if (!labels.TryGetValue(_price, out var label))
            labels[_price] = label = "$" + Checkout.CounterMoney.FromPrice(_price).ToString("0.00", CultureInfo.InvariantCulture);
        return label;
    }
}
