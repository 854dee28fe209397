/*
 * Builds one store tile as a tree of widgets and hands the parts that change to the
 * StoreItemsValuse component it adds to the card. Tile works from top to bottom at fixed offsets,
 * so the rows depend on each other's numbers. The buttons are made with no click action and the
 * name and prices start empty; the component's fields are how they are reached afterwards.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// An item tile of the PC store: the picture with the pack size on it, the name, the unit price,
/// the units chosen between − and + with what they cost, and the main button along the bottom.
/// </summary>
public static class StoreTileBuilder
{
    public static readonly Vector2 Size = new(248f, 384f);
    public static readonly Rgba PictureColor = new(46, 58, 78);

    /// <summary>
    /// Y grows downwards from the top edge, and offsets from TopRight use a negative X to move
    /// inwards.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f);
    /// <summary>
    /// Inner is the card's width less both margins, 248 - 2 × 12 = 224, so it must follow any
    /// change to Size.
    /// </summary>
    private const float Inner = 224f, Left = 12f, Step = 44f;

    public static GameObject Tile(Transform _parent)
    {
        var card = UiKit.Panel(_parent, "Item Tile", TopLeft, Vector2.Zero, Size, null, UiKit.CardLight);
        var tile = card.GameObject.AddComponent<StoreItemsValuse>();

        var picture = UiKit.Deco(card.Transform, "Picture", PictureColor, TopLeft, new Vector2(Left, Left), new Vector2(Inner, 150f));
        // The 132 square is centred in the 150 high picture, leaving 9 above and below.
        tile.itemImage = UiKit.Centred(UiKit.Deco(picture.Transform, "Image", Rgba.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(132f, 132f)));
        var pack = UiKit.Deco(picture.Transform, "Pack", new Rgba(10, 14, 22, 200), TopRight, new Vector2(-6f, 6f), new Vector2(104f, 34f));
        UiKit.Label(pack.Transform, "Caption", "Pack", 20f, UiKit.Muted, TopLeft, new Vector2(10f, 0f), new Vector2(50f, 34f));
        tile.quantaityText = UiKit.Label(pack.Transform, "Units", "1", 22f, UiKit.Text, TopRight, new Vector2(-10f, 0f), new Vector2(44f, 34f), HorizontalAlignment.Right);

        tile.itemName = UiKit.Label(card.Transform, "Name", "", 26f, UiKit.Text, TopLeft, new Vector2(Left, 170f), new Vector2(Inner, 60f));
        tile.itemPrice = UiKit.OneLine(UiKit.Label(card.Transform, "Price", "", 30f, UiKit.Amber, TopLeft, new Vector2(Left, 232f), new Vector2(140f, 36f)));
        UiKit.Label(card.Transform, "Each", "each", 20f, UiKit.Muted, TopRight, new Vector2(-Left, 232f), new Vector2(70f, 36f), HorizontalAlignment.Right);

        // The units chosen between − and +, then what they cost, which shrinks as the units grow.
        tile.minusButton = Stepper(card.Transform, "Minus", "-", Left);
        tile.itemQuantaity = UiKit.OneLine(UiKit.Label(card.Transform, "Selected", "1", 28f, UiKit.Text, TopLeft, new Vector2(Left + Step, 276f), new Vector2(44f, 48f), HorizontalAlignment.Center));
        // Minus spans 12 to 56 and the count 56 to 100, so this button starts at 100 and ends at
        // 144.
        tile.plusButton = Stepper(card.Transform, "Plus", "+", Left + Step + 44f);
        // The width is what the row has left: 224 - 88 - 44 - 8 = 84, from 152 to 236, keeping 8
        // clear of the plus button.
        tile.totalPrice = UiKit.OneLine(UiKit.Label(card.Transform, "Total", "", 26f, UiKit.Text, TopRight, new Vector2(-Left, 276f), new Vector2(Inner - 2f * Step - 44f - 8f, 48f), HorizontalAlignment.Right));

        tile.addToCartButton = UiKit.Primary(card.Transform, "Main Button", StoreItemsValuse.AddToCartCaption, null, TopLeft, new Vector2(Left, 332f), new Vector2(Inner, 42f), 24f);
        return card.GameObject;
    }

    /// <summary>
    /// Both steppers share the row at 276 and end at 324, 8 above the main button.
    /// </summary>
    private static UIButton Stepper(Transform _card, string _name, string _caption, float _x) =>
        UiKit.Secondary(_card, _name, _caption, null, TopLeft, new Vector2(_x, 276f), new Vector2(Step, 48f), 30f);
}
