/*
 * Builds the fuel order card and hands its live parts to the UIController, which gets the slider
 * and four value labels in its fields. Slider moves go to OnChangeFuelSlider, while the button and
 * the Enter key both end in OrderFuel. The page does no sums of its own and returns hidden, for
 * its caller to show.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Ui;
using Transform = Waystation.Engine.Objects.Transform;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The PC's fuel order page: the station's reserve and capacity, the price per litre, a slider of
/// whole litres up to the free capacity with the litres and their cost, and the order button (Enter).
/// </summary>
public static class FuelPageBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static GameObject Build(Transform _screen, UIController _hud)
    {
        var page = UIFactory.Rect(_screen, "Fuel Page").Stretch();
        var card = UiKit.Panel(page.Transform, "Fuel Order", TopLeft, new Vector2(40f, 40f), new Vector2(1000f, 620f), UiKit.Amber, UiKit.CardLight);
        var badge = UiKit.Disc(card.Transform, "Badge", UiKit.Amber, TopLeft, new Vector2(76f, 84f), 88f);
        HudIcons.Pump(badge.Transform, 70f, UiKit.InkText);
        UiKit.Label(card.Transform, "Title", "Order fuel", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(144f, 36f), new Vector2(600f, 64f));
        // The 10 L named here is the step in FuelPageKeys.Update; change both together.
        UiKit.Label(card.Transform, "Hint", "A tanker brings the litres a few seconds after you pay. At least 50 L; the arrow keys move the slider by 10 L.", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(144f, 100f), new Vector2(820f, 40f));

        Row(card.Transform, "Reserve", 170f);
        _hud.fuelreserveText = Value(card.Transform, "fuelreserveText", 170f);
        Row(card.Transform, "Price per litre", 230f);
        _hud.fuelPrice = Value(card.Transform, "fuelPrice", 230f);

        // Runs from x 40 to 960, the right edge that the value column and the order button also
        // keep, which leaves 40 units of the 1000 wide card.
        var slider = UIControlFactory.Slider(card.Transform, "fuelOrderSlider", 0f, 500f, 0f);
        slider.RectTransform.Place(TopLeft, new Vector2(40f, 320f), new Vector2(920f, 52f));
        slider.WholeNumbers = true;
        UiKit.StyleSlider(slider, 52f);
        slider.OnValueChanged.AddListener(_hud.OnChangeFuelSlider);
        _hud.fuelOrderSlider = slider;

        Row(card.Transform, "Litres", 400f);
        _hud.orderFuelQuantity = Value(card.Transform, "orderFuelQuantity", 400f);
        Row(card.Transform, "Cost", 460f);
        _hud.orderFuelPrice = Value(card.Transform, "orderFuelPrice", 460f);
        UiKit.Primary(card.Transform, "Order", "Enter   Order", _hud.OrderFuel, TopLeft, new Vector2(600f, 520f), new Vector2(360f, 80f), UiKit.Body);
        // The component sits on the page itself and does not check whether the page is showing, so
        // it counts on the page being inactive to keep Enter from ordering elsewhere.
        page.GameObject.AddComponent(new FuelPageKeys { hud = _hud });
        // Hidden last, because the look kit finds a new button's caption among active children
        // only.
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    private static void Row(Transform _card, string _caption, float _y) =>
        UiKit.Label(_card, _caption, _caption, UiKit.Body, UiKit.Muted, TopLeft, new Vector2(40f, _y), new Vector2(400f, 48f));

    /// <summary>
    /// The label starts empty and is returned so that Build can store it in the controller's field.
    /// </summary>
    private static UIText Value(Transform _card, string _name, float _y) =>
        UiKit.OneLine(UiKit.Label(_card, _name, "", UiKit.Body, UiKit.Text, TopLeft, new Vector2(460f, _y), new Vector2(500f, 48f)));
}
