using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The middle and lower part of the HUD: the name under the crosshair, the instruction line in the
/// lower centre, and in the lower right the pick button (with its two icons and its key), the tool
/// button, the paint count and the box prompt. The lower-right group is the play mode panel that
/// the counter view hides.
/// </summary>
public static class HudCentre
{
    public const float PickSize = 176f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), BottomCentre = new(0.5f, 1f), BottomRight = Vector2.One;

    /// <summary>
    /// The instruction line, built by <see cref="HudPanels"/> right after the PC's screen so that it
    /// is drawn over it: what the PC's switches and cart answer must be seen while the PC stays open.
    /// It takes no clicks, so the buttons under it still do.
    /// </summary>
    public static void InstructionLine(Transform _root, UIController _hud)
    {
        var instruction = UiKit.Pill(_root, "Instructions Panel", UiKit.Card, 36f, UiKit.Text, BottomCentre, new Vector2(0f, -220f), 76f, 40f);
        UiKit.Strip(instruction.Transform.Parent!, "Accent", UiKit.Amber, 4f).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        _hud.instructionsText = instruction;
    }

    public static void Build(Transform _root, UIController _hud)
    {
        // The name sits low in the view, over the instruction line, never over what the crosshair aims at.
        _hud.hoverItemNameText = UiKit.Pill(_root, "Hover Name", UiKit.Glass, UiKit.Body, UiKit.Text, BottomCentre, new Vector2(0f, -316f), 54f, 26f);

        var play = UIFactory.Rect(_root, "fpsModePanel").Stretch();
        _hud.fpsModePanel = play.GameObject;
        PickButton(play.Transform, _hud);
        ToolButton(play.Transform, _hud);
        PaintCount(play.Transform, _hud);

        var box = UiKit.Primary(play.Transform, "boxClickPanel", "Open box", HudShortcuts.OpenCarriedBox, BottomRight, new Vector2(-Edge - 150f - PickSize - 24f, -Edge - 150f), new Vector2(280f, 84f), UiKit.Body);
        box.GetComponentInChildren<UIText>()!.RectTransform.Stretch(64f, 0f, 8f, 0f);
        KeyCap(box.Transform, ControlAction.OpenBox);
        _hud.boxClickPanel = box.GameObject;
    }

    private const float Edge = HudTopBar.Edge;

    /// <summary>The key that does what the button does (as bound now), on a small amber cap at the button's left.</summary>
    private static void KeyCap(Transform _button, ControlAction _action)
    {
        var cap = UiKit.Disc(_button, "Key", UiKit.InkText, new Vector2(0f, 0.5f), new Vector2(36f, 0f), 50f);
        var letter = UiKit.Label(cap.Transform, "Letter", KeyBindings.Label(_action), UiKit.Small, UiKit.Amber, HorizontalAlignment.Center);
        letter.RectTransform.Stretch();
        KeyCapText.On(letter, _action);
    }

    private static void PickButton(Transform _root, UIController _hud)
    {
        var disc = UiKit.Box(_root, "pickButton", Rgba.White, BottomRight, new Vector2(-Edge - 150f, -Edge - 132f), new Vector2(PickSize, PickSize), "circle");
        var button = disc.GameObject.AddComponent<UIButton>();
        button.Colors = new UIStateColors(Rgba.White, new Rgba(232, 232, 232), new Rgba(196, 196, 196), new Rgba(160, 160, 160, 160));
        button.TargetGraphic = disc;
        button.OnClick.AddListener(_hud.OnInteractBtnPressed);
        // The first child holds the icons, one shown at a time.
        var icons = UIFactory.Rect(disc.Transform, "Icon").Stretch();
        _hud.interactButtons = [HudIcons.Hand(icons.Transform, 100f, UiKit.InkText), HudIcons.Carry(icons.Transform, 100f, UiKit.InkText)];
        // A dark rim keeps the white disc readable over bright concrete, sky and painted walls.
        UiKit.Deco(disc.Transform, "Rim", new Rgba(20, 26, 34, 110), Vector2.Zero, Vector2.Zero, Vector2.Zero, "ring").RectTransform.Stretch();
        var key = UiKit.Disc(disc.Transform, "Key", UiKit.Amber, new Vector2(0.15f, 0.15f), Vector2.Zero, 50f);
        var letter = UiKit.Label(key.Transform, "Letter", KeyBindings.Label(ControlAction.Use), UiKit.Small, UiKit.InkText, HorizontalAlignment.Center);
        letter.RectTransform.Stretch();
        KeyCapText.On(letter, ControlAction.Use);
        _hud.pickButton = button;
    }

    private static void ToolButton(Transform _root, UIController _hud)
    {
        var tools = UiKit.Secondary(_root, "Tool Button", "Tools", _hud.OnPressToolButton, BottomRight, new Vector2(-Edge, -Edge), new Vector2(132f, 112f), UiKit.Small);
        var caption = tools.GetComponentInChildren<UIText>()!;
        caption.RectTransform.Stretch(8, 0, 8, 44);
        var key = UiKit.Label(tools.Transform, "Key", KeyBindings.Label(ControlAction.ToolChooser), 22f, UiKit.Amber, BottomCentre, new Vector2(0f, -16f), new Vector2(120f, 30f), HorizontalAlignment.Center);
        key.RectTransform.Pivot = new Vector2(0.5f, 1f);
        KeyCapText.On(key, ControlAction.ToolChooser);
    }

    /// <summary>The paint count: an icon first, the count label second.</summary>
    private static void PaintCount(Transform _root, UIController _hud)
    {
        var container = UiKit.Box(_root, "paintCountContainer", UiKit.Glass, BottomRight, new Vector2(-Edge - 150f, -Edge), new Vector2(176f, 84f));
        container.RaycastTarget = false;
        var icon = UIFactory.Rect(container.Transform, "Paint");
        icon.Place(new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(56f, 56f), new Vector2(0.5f, 0.5f));
        HudIcons.PaintTin(icon.Transform, 56f, new Rgba(210, 214, 222), new Rgba(120, 170, 255));
        UiKit.Label(container.Transform, "Count", "0", UiKit.Large, UiKit.Text, Vector2.Zero, new Vector2(76f, 0f), new Vector2(90f, 84f));
        _hud.paintCountContainer = container.GameObject;
    }
}
