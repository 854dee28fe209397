/*
 * Builds the main menu from UiKit pieces in one call to Build and returns the MainMenu component
 * that drives it. The canvas, backdrop, shade, title and balance come first, because the component
 * is handed the screen root and the cash label when it is created. The buttons follow, since their
 * press handlers are methods of that component. The reward box is made last, given to the
 * component and left hidden. No state is kept here between calls.
 */
using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The main menu screen over the painted motel at dusk: the title on a shaded column with the
/// balance, Play, Settings and the rewarded-ad button; the reward box; the cross-promotion card
/// and a line of the desktop controls.
/// </summary>
public static class MainMenuScreenBuilder
{
    public const float ColumnLeft = 110f, ColumnWidth = 500f;

    /// <summary>
    /// Anchor points as fractions of the parent, with y running downwards: (0, 1) is the bottom
    /// left. Offsets from a bottom anchor are therefore negative to move up into the screen, as
    /// with the -56 of the controls line.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero, BottomLeft = new(0f, 1f), BottomRight = Vector2.One;

    public static MainMenu Build(AudioClip _click)
    {
        var canvas = UiKit.Canvas("Main Menu Canvas", 10);
        var screen = UIFactory.Rect(canvas.Transform, "Screen").Stretch();
        var root = screen.Transform;
        Backdrops.MotelAtDusk(root);

        var shade = UiKit.Deco(root, "Shade", new Rgba(10, 12, 22, 190), TopLeft, Vector2.Zero, Vector2.Zero);
        // Anchors from (0, 0) to (0, 1) tie the shade to the full height of the left edge, so the
        // zero height in SizeDelta means no difference from the parent's height. The width is
        // fixed: 110 * 2 + 500 = 720, the column with an equal margin on both sides.
        shade.RectTransform.AnchorMin = Vector2.Zero;
        shade.RectTransform.AnchorMax = new Vector2(0f, 1f);
        shade.RectTransform.Pivot = Vector2.Zero;
        shade.RectTransform.SizeDelta = new Vector2(ColumnLeft * 2f + ColumnWidth, 0f);

        UiKit.Label(root, "Title", "WAYSTATION", UiKit.Title, UiKit.Text, TopLeft, new Vector2(ColumnLeft - 6f, 120f), new Vector2(760f, 116f));
        UiKit.Deco(root, "Title Rule", UiKit.Amber, TopLeft, new Vector2(ColumnLeft, 242f), new Vector2(120f, 6f));
        UiKit.Label(root, "Tagline", "Motel \u00b7 Supermarket \u00b7 Gas station", UiKit.Body, UiKit.Muted, TopLeft, new Vector2(ColumnLeft, 262f), new Vector2(ColumnWidth + 100f, 50f));

        var balance = UiKit.Panel(root, "Balance", TopLeft, new Vector2(ColumnLeft, 350f), new Vector2(ColumnWidth, 120f), UiKit.Green, UiKit.CardLight);
        balance.RaycastTarget = false;
        UiKit.Label(balance.Transform, "Caption", "BALANCE", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(32f, 16f), new Vector2(300f, 36f));
        var cash = UiKit.Label(balance.Transform, "CashText", "", 56f, UiKit.Text, TopLeft, new Vector2(32f, 46f), new Vector2(ColumnWidth - 64f, 66f));

        // Has to come before the buttons, which bind to this instance's methods. The component
        // sits on its own object, not under the canvas, and reaches the screen through screenRoot.
        var menu = new GameObject("MainMenu").AddComponent(new MainMenu { CashText = cash, uiButtonSound = _click, screenRoot = screen });
        UiKit.Primary(root, "Play", "Play", menu.OnPressPlay, TopLeft, new Vector2(ColumnLeft, 510f), new Vector2(ColumnWidth, 116f), 56f);
        UiKit.Secondary(root, "Settings", "Settings", menu.OnPressSettingBtn, TopLeft, new Vector2(ColumnLeft, 650f), new Vector2(ColumnWidth, 92f));
        UiKit.Button(root, "Rewarded", "Watch an ad  +20$", menu.OnPressRV, UiKit.Teal, UiKit.TealDark, UiKit.Text, TopLeft, new Vector2(ColumnLeft, 766f), new Vector2(ColumnWidth, 92f));

        var keys = UiKit.Label(root, "Controls", "W A S D walk \u00b7 mouse look \u00b7 E or click use \u00b7 Esc pause", UiKit.Small, UiKit.Muted, BottomLeft, new Vector2(ColumnLeft, -56f), new Vector2(ColumnWidth + 200f, 40f));
        KeyHintLine.On(keys, ControlAction.WalkForward, ControlAction.WalkLeft, ControlAction.WalkBack, ControlAction.WalkRight, ControlAction.Use, ControlAction.Pause);

        var promo = UiKit.Button(root, "More Games", "More games \u2192", menu.ZuvoGameLink, UiKit.CardLight, UiKit.SlateDark, UiKit.Text, BottomRight, new Vector2(-56f, -56f), new Vector2(340f, 84f), UiKit.Body);
        promo.GetComponentInChildren<UIText>()!.Color = UiKit.Amber;

        var reward = UiKit.Pill(root, "rvResponseContianer", UiKit.Card, UiKit.Large, UiKit.Text, new Vector2(0.5f, 1f), new Vector2(0f, -160f), 96f, 48f);
        // The call hands back the pill's text, so the box to show and hide is its parent;
        // switching off the text alone would leave the box on screen.
        var box = reward.Transform.Parent!.GameObject;
        // IgnoreLayout keeps the accent strip from being arranged as one more item of the pill's
        // layout.
        UiKit.Strip(box.Transform, "Accent", UiKit.Teal, 5f).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        menu.rvResponseContianer = box;
        box.SetActive(false);
        return menu;
    }
}
