/*
 * Paints three still scenes out of tinted rectangles and discs under a parent the caller supplies.
 * Each public method makes a stretched root, lays down the sky, then adds ground, buildings and
 * signs, and returns the root's game object. The order of calls is the depth order: later shapes
 * are meant to cover earlier ones, so moving a line can bring a hidden part to the front.
 * Rectangles are placed by fractions of the parent, counted from the top left with y growing
 * downwards, and so stretch with it; discs are centred on a fraction but keep a fixed size.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The painted pictures behind the main menu and on the loading screen, made of flat shapes: the
/// motel at dusk, the gas station at night, the supermarket in the morning. Each fills its parent
/// and lets the pointer through.
/// </summary>
public static class Backdrops
{
    /// <summary>
    /// Fraction of the height, from the top, where the sky ends. The sky bands, the ground and the
    /// low sun are all reckoned from it, while the buildings and the road use fixed fractions and
    /// would not follow a change.
    /// </summary>
    public const float Horizon = 0.64f;

    public static GameObject MotelAtDusk(Transform _parent)
    {
        var root = Root(_parent, "Motel at dusk");
        Sky(root, new Rgba(40, 28, 76), new Rgba(200, 86, 96), new Rgba(255, 176, 96));
        // Centred 30 units above the horizon, and the disc below it 40, so both reach past the
        // line. The ground, added afterwards, cuts them off and makes the sun look half set.
        UiKit.Disc(root.Transform, "Sun glow", new Rgba(255, 200, 130, 170), new Vector2(0.9f, Horizon), new Vector2(0f, -30f), 760f, "soft");
        UiKit.Disc(root.Transform, "Sun", new Rgba(255, 214, 146), new Vector2(0.9f, Horizon), new Vector2(0f, -40f), 200f);
        Area(root, "Hills", new Rgba(92, 48, 86), 0f, Horizon - 0.04f, 1f, Horizon);
        Area(root, "Ground", new Rgba(34, 26, 44), 0f, Horizon, 1f, 1f);
        Road(root, new Rgba(48, 42, 58), new Rgba(236, 204, 130));

        // The two-storey motel block with its walkway and a row of lit and dark windows on each floor.
        Area(root, "Roof", new Rgba(36, 26, 46), 0.43f, 0.33f, 0.87f, 0.365f);
        Area(root, "Block", new Rgba(66, 48, 78), 0.445f, 0.365f, 0.855f, 0.74f);
        Area(root, "Walkway", new Rgba(44, 32, 54), 0.445f, 0.545f, 0.855f, 0.56f);
        for (var floor = 0; floor < 2; floor++)
            for (var room = 0; room < 6; room++)
            {
                // Six rooms 0.066 apart run from 0.462 to 0.792, and the last door ends at 0.844,
                // just inside the block's right edge of 0.855. A seventh room would stick out of
                // the wall.
                var x = 0.462f + room * 0.066f;
                var y = 0.395f + floor * 0.19f;
                // A fixed pattern, so the picture does not change between visits. A remainder of 0
                // means dark: rooms 0 and 5 upstairs (0 and 35) and room 1 downstairs (7 + 3 =
                // 10), which leaves nine of the twelve windows lit.
                var lit = (room * 7 + floor * 3) % 5 != 0;
                Area(root, "Window", lit ? new Rgba(255, 198, 112) : new Rgba(46, 34, 58), x, y, x + 0.026f, y + 0.07f);
                Area(root, "Door", new Rgba(40, 28, 50), x + 0.034f, y + 0.02f, x + 0.052f, y + 0.14f);
            }

        // A lamp over the lot and a car passing on the road, its headlights on.
        Area(root, "Lamp post", new Rgba(26, 20, 32), 0.905f - 0.5f, 0.46f, 0.409f, 0.74f);
        // Starts at 0.405, the post's left edge (0.905 - 0.5), and ends just past the lamp's
        // centre at 0.428. Post, arm, glow and lamp have to be moved together.
        Area(root, "Lamp arm", new Rgba(26, 20, 32), 0.405f, 0.46f, 0.43f, 0.468f);
        UiKit.Disc(root.Transform, "Lamp glow", new Rgba(255, 214, 150, 120), new Vector2(0.428f, 0.475f), Vector2.Zero, 200f, "soft");
        UiKit.Disc(root.Transform, "Lamp", new Rgba(255, 232, 190), new Vector2(0.428f, 0.472f), Vector2.Zero, 16f);
        Car(root, 0.62f, 0.86f);

        // The roadside sign.
        Area(root, "Pole", new Rgba(28, 22, 34), 0.902f, 0.3f, 0.908f, 0.74f);
        // Centred on the pole (0.905) and added after it, so it hides the pole's top end. Both
        // texts are children of the sign and split its height by their insets: the name keeps
        // clear of the bottom 28 units, the vacancy line of the top 70.
        var sign = Area(root, "Sign", new Rgba(196, 46, 58), 0.84f, 0.2f, 0.97f, 0.305f);
        var name = UiKit.Label(sign.Transform, "Name", "MOTEL", 64f, new Rgba(255, 238, 206), HorizontalAlignment.Center);
        name.RectTransform.Stretch(0, 0, 0, 28);
        var vacancy = UiKit.Label(sign.Transform, "Vacancy", "VACANCY", 26f, new Rgba(150, 255, 170), HorizontalAlignment.Center);
        vacancy.RectTransform.Stretch(0, 70, 0, 0);
        return root.GameObject;
    }

    public static GameObject StationAtNight(Transform _parent)
    {
        var root = Root(_parent, "Gas station at night");
        Sky(root, new Rgba(6, 10, 28), new Rgba(16, 26, 58), new Rgba(34, 52, 92));
        for (var i = 0; i < 36; i++)
        {
            // Fixed scatter: the same sky every time.
            var x = (i * 0.618034f) % 1f;
            // Multiples of an irrational step, wrapped round, spread the stars without visible
            // rows: star 1 lands at (0.618, 0.149), star 2 at (0.236, 0.299). The wrap at 0.5
            // keeps them above the horizon.
            var y = (i * 0.381966f * 1.7f) % 0.5f;
            // The remainder is taken before the sum, so the alpha stays within 120 to 239 and the
            // cast to byte cannot overflow. Sizes cycle through 3, 5 and 7.
            UiKit.Disc(root.Transform, "Star", new Rgba(230, 236, 255, (byte)(120 + i * 37 % 120)), new Vector2(x, y), Vector2.Zero, 3f + i % 3 * 2f);
        }
        UiKit.Disc(root.Transform, "Moon glow", new Rgba(180, 200, 255, 60), new Vector2(0.84f, 0.16f), Vector2.Zero, 300f, "soft");
        UiKit.Disc(root.Transform, "Moon", new Rgba(232, 238, 255), new Vector2(0.84f, 0.16f), Vector2.Zero, 110f);
        Area(root, "Ground", new Rgba(16, 20, 30), 0f, Horizon, 1f, 1f);
        Road(root, new Rgba(30, 34, 44), new Rgba(220, 214, 170));

        // Added after the ground and road but before the station, so the glow tints the tarmac and
        // lies behind the pillars and pumps.
        UiKit.Disc(root.Transform, "Light pool", new Rgba(255, 242, 200, 70), new Vector2(0.48f, 0.7f), Vector2.Zero, 900f, "soft");
        Area(root, "Pillar left", new Rgba(176, 184, 196), 0.27f, 0.4f, 0.285f, 0.72f);
        Area(root, "Pillar right", new Rgba(176, 184, 196), 0.675f, 0.4f, 0.69f, 0.72f);
        Area(root, "Canopy", new Rgba(226, 230, 238), 0.18f, 0.33f, 0.78f, 0.385f);
        Area(root, "Canopy stripe", new Rgba(214, 54, 54), 0.18f, 0.385f, 0.78f, 0.405f);
        Area(root, "Canopy light", new Rgba(255, 252, 226), 0.22f, 0.405f, 0.74f, 0.412f);
        for (var i = 0; i < 2; i++)
        {
            // The pumps start at 0.38 and 0.54. With its base the pair spans 0.375 to 0.6, between
            // the pillars' inner edges at 0.285 and 0.675.
            var x = 0.38f + i * 0.16f;
            Area(root, "Pump", UiKit.Teal, x, 0.52f, x + 0.055f, 0.72f);
            Area(root, "Pump screen", new Rgba(200, 255, 240), x + 0.01f, 0.54f, x + 0.045f, 0.585f);
            Area(root, "Pump base", UiKit.TealDark, x - 0.005f, 0.7f, x + 0.06f, 0.725f);
        }
        Area(root, "Price pole", new Rgba(60, 66, 80), 0.86f, 0.34f, 0.866f, 0.74f);
        var price = Area(root, "Price sign", new Rgba(24, 28, 36), 0.82f, 0.24f, 0.905f, 0.35f);
        UiKit.Label(price.Transform, "Fuel", "FUEL", 30f, UiKit.Text, HorizontalAlignment.Center).RectTransform.Stretch(0, 6, 0, 60);
        UiKit.Label(price.Transform, "Price", "1.30", 52f, UiKit.Amber, HorizontalAlignment.Center).RectTransform.Stretch(0, 44, 0, 4);
        return root.GameObject;
    }

    public static GameObject MarketInTheMorning(Transform _parent)
    {
        var root = Root(_parent, "Supermarket in the morning");
        Sky(root, new Rgba(96, 170, 236), new Rgba(150, 204, 244), new Rgba(214, 236, 250));
        UiKit.Disc(root.Transform, "Sun glow", new Rgba(255, 250, 220, 120), new Vector2(0.14f, 0.14f), Vector2.Zero, 420f, "soft");
        UiKit.Disc(root.Transform, "Sun", new Rgba(255, 252, 232), new Vector2(0.14f, 0.14f), Vector2.Zero, 130f);
        Cloud(root, 0.42f, 0.12f, 1f);
        Cloud(root, 0.72f, 0.2f, 0.8f);
        Cloud(root, 0.9f, 0.08f, 0.6f);
        // Overlaps the horizon on both sides and ends at 0.67, where the lot begins and the
        // store's walls stop; these three edges must agree or a gap shows under the building.
        Area(root, "Grass", new Rgba(112, 160, 104), 0f, Horizon - 0.02f, 1f, Horizon + 0.03f);
        Area(root, "Lot", new Rgba(92, 100, 114), 0f, Horizon + 0.03f, 1f, 1f);
        for (var i = 0; i < 9; i++)
            Area(root, "Bay line", new Rgba(236, 238, 240), 0.08f + i * 0.105f, 0.685f, 0.088f + i * 0.105f, 0.75f);

        Area(root, "Store", new Rgba(238, 234, 224), 0.17f, 0.3f, 0.83f, 0.67f);
        Area(root, "Store roof", new Rgba(176, 170, 160), 0.16f, 0.28f, 0.84f, 0.305f);
        Area(root, "Glass front", new Rgba(84, 160, 192), 0.25f, 0.45f, 0.75f, 0.67f);
        // Five bars cut the glass, 0.5 wide, into six panes of about 0.0833. The middle bar falls
        // where the door goes, so the door is added afterwards to cover its lower part.
        for (var i = 1; i < 6; i++)
            Area(root, "Mullion", new Rgba(210, 214, 220), 0.25f + i * 0.0833f, 0.45f, 0.254f + i * 0.0833f, 0.67f);
        Area(root, "Door", new Rgba(60, 130, 160), 0.465f, 0.5f, 0.535f, 0.67f);
        // Twelve stripes of 0.05 join edge to edge from 0.2 to 0.8, the even ones teal.
        for (var i = 0; i < 12; i++)
            Area(root, "Awning", i % 2 == 0 ? UiKit.Teal : new Rgba(250, 250, 246), 0.2f + i * 0.05f, 0.4f, 0.25f + i * 0.05f, 0.44f);
        var sign = Area(root, "Sign", UiKit.Teal, 0.35f, 0.32f, 0.65f, 0.385f);
        UiKit.Label(sign.Transform, "Name", "SUPERMARKET", 46f, UiKit.Text, HorizontalAlignment.Center).RectTransform.Stretch();
        return root.GameObject;
    }

    private static RectTransform Root(Transform _parent, string _name)
    {
        // Stretched without insets, so that fractions of the root are also fractions of the
        // parent.
        var root = UIFactory.Rect(_parent, _name).Stretch();
        return root;
    }

    /// <summary>A sky in horizontal bands from the top colour through the middle one to the horizon.</summary>
    private static void Sky(RectTransform _root, Rgba _top, Rgba _middle, Rgba _horizon)
    {
        const int bands = 54;
        for (var i = 0; i < bands; i++)
        {
            // The colour is taken at the band's middle, and each half of the sky has its own
            // blend. Band 26 gives t = 0.491, 98% of the way to the middle colour; band 27 gives
            // 0.509, 2% of the way on towards the horizon colour.
            var t = (i + 0.5f) / bands;
            var color = t < 0.5f ? UiKit.Mix(_top, _middle, t * 2f) : UiKit.Mix(_middle, _horizon, (t - 0.5f) * 2f);
            // Horizon is multiplied first to keep the division in floats; i / bands alone would be
            // integer division and give 0. The extra 0.002 tucks each band under the next so that
            // no seam shows. The last one dips below the horizon, which is why the ground must be
            // added after the sky.
            Area(_root, "Sky", color, 0f, Horizon * i / bands, 1f, Horizon * (i + 1) / bands + 0.002f);
        }
    }

    private static void Road(RectTransform _root, Rgba _asphalt, Rgba _marking)
    {
        // The dashes are centred on 0.87, the middle of this strip. Each is 0.05 long in a step of
        // 0.1, so they run from 0.02 to 0.97.
        Area(_root, "Road", _asphalt, 0f, 0.8f, 1f, 0.94f);
        for (var i = 0; i < 10; i++)
            Area(_root, "Road line", _marking, i * 0.1f + 0.02f, 0.866f, i * 0.1f + 0.07f, 0.874f);
    }

    /// <summary>A car seen from the side on the road, driving right, with its lights on.</summary>
    private static void Car(RectTransform _root, float _x, float _y)
    {
        // _x is the car's left edge and _y a height just above the body's bottom; the car is 0.1
        // long. At (0.62, 0.86) the body spans 0.62 to 0.72 across and 0.835 to 0.87 down, with
        // the wheels centred at 0.872. The wheels come after the body to overlap it.
        var body = new Rgba(24, 18, 30);
        Area(_root, "Car roof", body, _x + 0.02f, _y - 0.055f, _x + 0.075f, _y - 0.02f);
        Area(_root, "Car window", new Rgba(255, 190, 120, 150), _x + 0.027f, _y - 0.048f, _x + 0.068f, _y - 0.024f);
        Area(_root, "Car body", body, _x, _y - 0.025f, _x + 0.1f, _y + 0.01f);
        UiKit.Disc(_root.Transform, "Wheel", new Rgba(12, 10, 16), new Vector2(_x + 0.02f, _y + 0.012f), Vector2.Zero, 34f);
        UiKit.Disc(_root.Transform, "Wheel", new Rgba(12, 10, 16), new Vector2(_x + 0.08f, _y + 0.012f), Vector2.Zero, 34f);
        UiKit.Disc(_root.Transform, "Headlight glow", new Rgba(255, 236, 180, 110), new Vector2(_x + 0.104f, _y - 0.01f), Vector2.Zero, 120f, "soft");
        Area(_root, "Headlight", new Rgba(255, 246, 214), _x + 0.096f, _y - 0.017f, _x + 0.101f, _y - 0.005f);
        Area(_root, "Tail light", new Rgba(230, 50, 50), _x, _y - 0.02f, _x + 0.004f, _y - 0.008f);
    }

    /// <summary>A cloud of overlapping discs, flat along the bottom where the lower row meets.</summary>
    private static void Cloud(RectTransform _root, float _x, float _y, float _scale)
    {
        // Each puff is an offset from the cloud's point and a size, in units and not fractions, so
        // a cloud keeps its shape on any parent. The scale multiplies all three numbers: at 0.6
        // the puff (20, -8, 150) becomes (12, -4.8, 90). The last two puffs reach down to 82 and
        // 81, which makes the flat base.
        var white = new Rgba(250, 252, 255);
        (float X, float Y, float D)[] puffs = [(-96f, 26f, 80f), (-48f, 6f, 120f), (20f, -8f, 150f), (84f, 12f, 112f), (128f, 30f, 70f), (-10f, 34f, 96f), (60f, 36f, 90f)];
        foreach (var (x, y, d) in puffs)
            UiKit.Disc(_root.Transform, "Cloud", white, new Vector2(_x, _y), new Vector2(x * _scale, y * _scale), d * _scale);
    }

    /// <summary>A rectangle between fractions of the parent (left, top, right, bottom).</summary>
    private static UIImage Area(RectTransform _root, string _name, Rgba _color, float _left, float _top, float _right, float _bottom)
    {
        var image = UIFactory.Image(_root.Transform, _name, _color);
        // The scenes lie behind menus, so a shape must not take clicks meant for the controls.
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = new Vector2(_left, _top);
        rect.AnchorMax = new Vector2(_right, _bottom);
        // With the anchors apart, this size is added to the span between them; zero makes the
        // rectangle match the fractions exactly. The ground at (0, 0.64, 1, 1) thus covers the
        // lower 36% of the parent.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return image;
    }
}
