/*
 * Builds the PC's home page and hands the HUD the parts it has to update later. Build lays the
 * welcome and cash cards on the left and the three business cards on the right, then returns the
 * page hidden, for its tab to show. The motel and supermarket cards are made here and the
 * station's in StationCardBuilder, and all three get their open switch from Switch. Presses go to
 * UIController methods, while the created images and the cash text are stored in its fields, so
 * the HUD must exist before Build runs.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The PC's home page: a welcome with the way to the store, the cash in the wallet, and the
/// businesses the player runs, each with its open switch (the motel's first).
/// </summary>
public static class PcHomeBuilder
{
    /// <summary>
    /// These two looks are shared: the HUD receives them as its toggle pictures, and Switch uses
    /// the closed one for a new track and the open one as the look SwitchFace is given for open.
    /// Changing one here changes it in all those places together.
    /// </summary>
    public static readonly SpriteLook SwitchClosed = new("rounded", new Rgba(92, 102, 120));
    public static readonly SpriteLook SwitchOpen = new("rounded", UiKit.Green);

    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static GameObject Build(Transform _screen, UIController _hud)
    {
        var page = UIFactory.Rect(_screen, "Home Page").Stretch();
        Welcome(page.Transform, _hud);
        Cash(page.Transform, _hud);
        UiKit.Label(page.Transform, "Businesses", "Your businesses", UiKit.Large, UiKit.Text, TopLeft, new Vector2(800f, 40f), new Vector2(680f, 56f));
        Motel(page.Transform, _hud);
        Supermarket(page.Transform, _hud);
        // The right column is placed by fixed numbers: the motel card covers y 100 to 290, the
        // supermarket 306 to 496 and the station starts at 512, which leaves 16 between cards. A
        // change to one card's height means moving those below it.
        StationCardBuilder.Build(page.Transform, _hud);
        // Hidden only after the cards are in place; the page is returned so that the PC's tab can
        // hold it as its panel.
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    private static void Welcome(Transform _page, UIController _hud)
    {
        var card = UiKit.Panel(_page, "Welcome", TopLeft, new Vector2(40f, 40f), new Vector2(720f, 380f), UiKit.Amber, UiKit.CardLight);
        UiKit.Label(card.Transform, "Title", "Welcome back, manager", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(32f, 36f), new Vector2(660f, 64f));
        var text = UiKit.Label(card.Transform, "Hint", "Buy furniture, paint and supermarket stock in the store. Deliveries are dropped outside the office.", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(32f, 116f), new Vector2(650f, 110f));
        text.VerticalAlignment = VerticalAlignment.Top;
        // Goes through the same HUD call as the Store tab's own button, so both ways to the store
        // behave alike.
        UiKit.Primary(card.Transform, "Go To Store", "Open the store", () => _hud.OnPcTabPressed(PcTabs.StoreTab), TopLeft, new Vector2(32f, 260f), new Vector2(360f, 88f), UiKit.Body);
    }

    private static void Cash(Transform _page, UIController _hud)
    {
        var card = UiKit.Panel(_page, "Cash", TopLeft, new Vector2(40f, 450f), new Vector2(720f, 200f), UiKit.Green, UiKit.CardLight);
        UiKit.Label(card.Transform, "Caption", "Cash in the wallet", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(32f, 30f), new Vector2(600f, 40f));
        // The label is kept on the HUD, which replaces the starting "$ 0"; OneLine is applied
        // because the amount's length varies.
        _hud.pcHomeCashText = UiKit.OneLine(UiKit.Label(card.Transform, "Amount", "$ 0", UiKit.Title, UiKit.Green, TopLeft, new Vector2(32f, 74f), new Vector2(650f, 100f)));
    }

    /// <summary>The motel's card: its bed badge, its state in words and the switch itself.</summary>
    private static void Motel(Transform _page, UIController _hud)
    {
        var card = UiKit.Panel(_page, "Motel", TopLeft, new Vector2(800f, 100f), new Vector2(688f, 190f), UiKit.Teal, UiKit.CardLight);
        var badge = UiKit.Disc(card.Transform, "Badge", UiKit.Teal, TopLeft, new Vector2(76f, 84f), 88f);
        HudIcons.Bed(badge.Transform, 70f, UiKit.Text);
        UiKit.Label(card.Transform, "Name", "Motel", UiKit.Large, UiKit.Text, TopLeft, new Vector2(144f, 36f), new Vector2(300f, 52f));
        // Left empty here and passed to Switch, which hands it to the SwitchFace component along
        // with the knob and the word.
        var state = UiKit.Label(card.Transform, "State", "", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(144f, 92f), new Vector2(300f, 40f));
        UiKit.Label(card.Transform, "Needs", "Opens once a room is ready for guests.", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(32f, 140f), new Vector2(620f, 40f));

        _hud.motelToggleImage = Switch(card.Transform, "motelToggle", _hud.OnPressOpenMotelToggle, state);
        // The order matters to whoever indexes this pair: 0 is closed and 1 is open.
        _hud.toggleSprite = [SwitchClosed, SwitchOpen];
    }

    /// <summary>The supermarket's card: its basket badge, its state in words and its switch.</summary>
    private static void Supermarket(Transform _page, UIController _hud)
    {
        var card = UiKit.Panel(_page, "Supermarket", TopLeft, new Vector2(800f, 306f), new Vector2(688f, 190f), UiKit.Amber, UiKit.CardLight);
        var badge = UiKit.Disc(card.Transform, "Badge", UiKit.Amber, TopLeft, new Vector2(76f, 84f), 88f);
        // The pivot is moved to the middle to match the centre anchor; with a zero offset, the 88
        // by 88 label then covers the badge evenly and the glyph sits at its centre.
        UiKit.Label(badge.Transform, "Glyph", "$", UiKit.Large, UiKit.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88f, 88f), HorizontalAlignment.Center).RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        UiKit.Label(card.Transform, "Name", "Supermarket", UiKit.Large, UiKit.Text, TopLeft, new Vector2(144f, 36f), new Vector2(300f, 52f));
        var state = UiKit.Label(card.Transform, "State", "", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(144f, 92f), new Vector2(300f, 40f));
        UiKit.Label(card.Transform, "Needs", "Opens once products stand on its racks.", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(32f, 140f), new Vector2(620f, 40f));
        _hud.superStoreToggle = Switch(card.Transform, "superStoreToggle", _hud.OnPressOpenSuperStore, state);
    }

    /// <summary>A business's open switch in the top right of its card: a track with a sliding knob and its word, wired to the press handler; its face follows the picture the HUD gives it.</summary>
    public static UIImage Switch(Transform _card, string _name, Action _onPress, UIText _state)
    {
        // Starts with the closed colour and sprite, so a switch reads as closed until the HUD
        // gives the track another picture.
        var track = UiKit.Box(_card, _name, SwitchClosed.Color, new Vector2(1f, 0f), new Vector2(-32f, 50f), new Vector2(190f, 76f), SwitchClosed.Sprite);
        // The press only calls the handler. Nothing here flips the switch, so a press the handler
        // turns down leaves the face as it was.
        track.GameObject.AddComponent<UIButton>().OnClick.AddListener(_onPress);
        var knob = UiKit.Disc(track.Transform, "Knob", UiKit.Text, new Vector2(0f, 0.5f), Vector2.Zero, 60f);
        var word = UiKit.Label(track.Transform, "Word", "", UiKit.Small, UiKit.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 76f), HorizontalAlignment.Center);
        word.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // SwitchFace gets the open look to tell the track's state by, plus the knob, word and
        // state text it keeps in step. Callers store only the returned track, so setting that
        // image's look is enough to drive the rest.
        track.GameObject.AddComponent(new SwitchFace { track = track, knob = knob.RectTransform, word = word, state = _state, openLook = SwitchOpen });
        return track;
    }
}
