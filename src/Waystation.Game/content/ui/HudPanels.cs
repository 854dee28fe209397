using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The HUD's panels over the world: the pause panel (resume, settings, main menu), the tool
/// chooser above the tool button, the office PC's screen, and the counter and guest containers
/// that the counter and reception screens fill. Each covers the world with a blocker, so a click
/// beside a panel never reaches the world view.
/// </summary>
public static class HudPanels
{
    public static readonly IReadOnlyList<(string Tool, string Caption)> Tools =
        [("Brush", "1   Mop"), ("Dust Bin", "2   Dust bin"), ("Hammer", "3   Hammer"), ("Paint Brush", "4   Paint brush")];

    private static readonly Vector2 Centre = new(0.5f, 0.5f), TopLeft = Vector2.Zero, TopCentre = new(0.5f, 0f), TopRight = new(1f, 0f), BottomCentre = new(0.5f, 1f), BottomRight = Vector2.One;

    /// <summary>The PC's monitor: this wide, from just under the clock card down to the HUD's edge.</summary>
    public const float MonitorWidth = 1560f, MonitorTop = HudTopBar.ClockBottom + 20f;

    public static void Build(Transform _root, UIController _hud)
    {
        _hud.toolOpenPanel = ToolChooser(_root, _hud);
        _hud.pcClickPanel = Pc(_root, _hud);
        // Over the PC's screen, under the counter's panels and the pause panel.
        HudCentre.InstructionLine(_root, _hud);
        Counter(_root, _hud);
        _hud.pausePanel = Pause(_root, _hud);
    }

    private static GameObject Pause(Transform _root, UIController _hud)
    {
        var panel = UiKit.Blocker(_root, "pausePanel", UiKit.Dim);
        var card = UiKit.Centred(UiKit.Panel(panel.Transform, "Card", Centre, Vector2.Zero, new Vector2(620f, 600f), UiKit.Amber, UiKit.CardSolid));
        UiKit.Label(card.Transform, "Title", "Paused", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(0f, 44f), new Vector2(620f, 70f), HorizontalAlignment.Center);
        const float width = 460f;
        var x = (620f - width) / 2f;
        UiKit.Primary(card.Transform, "Resume", "Resume", _hud.OnPressResume, TopLeft, new Vector2(x, 150f), new Vector2(width, 104f), 48f);
        UiKit.Secondary(card.Transform, "Settings", "Settings", _hud.OnPressSetting, TopLeft, new Vector2(x, 278f), new Vector2(width, 88f));
        UiKit.Secondary(card.Transform, "Home", "Main menu", _hud.OnPressHome, TopLeft, new Vector2(x, 386f), new Vector2(width, 88f));
        var keys = UiKit.Label(card.Transform, "Keys", "Esc: resume   \u00b7   F1: main menu", UiKit.Small, UiKit.Muted, BottomCentre, new Vector2(0f, -34f), new Vector2(560f, 40f), HorizontalAlignment.Center);
        keys.RectTransform.Pivot = new Vector2(0.5f, 1f);
        KeyHintLine.On(keys, ControlAction.Pause, ControlAction.Home);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The chooser: a clear blocker that closes it when clicked beside the card of tool buttons.</summary>
    private static GameObject ToolChooser(Transform _root, UIController _hud)
    {
        var blocker = UiKit.Blocker(_root, "toolOpenPanel", Rgba.Clear);
        blocker.GameObject.AddComponent<UIButton>().OnClick.AddListener(_hud.OnPressToolButton);
        const float width = 380f, row = 84f, gap = 12f;
        var height = 90f + (Tools.Count + 1) * (row + gap) + 16f;
        var card = UiKit.Panel(blocker.Transform, "Card", BottomRight, new Vector2(-HudTopBar.Edge, -HudTopBar.Edge - 130f), new Vector2(width, height), UiKit.Amber, UiKit.CardSolid);
        UiKit.Label(card.Transform, "Title", "Tools", UiKit.Large, UiKit.Text, TopLeft, new Vector2(28f, 22f), new Vector2(300f, 56f));
        for (var i = 0; i < Tools.Count; i++)
        {
            var tool = Tools[i].Tool;
            var button = UiKit.Secondary(card.Transform, tool, Tools[i].Caption, () => _hud.OnClickToolsButton(tool), TopLeft, new Vector2(20f, 90f + i * (row + gap)), new Vector2(width - 40f, row), UiKit.Body);
            button.GetComponentInChildren<UIText>()!.Alignment = HorizontalAlignment.Left;
        }
        var away = UiKit.Button(card.Transform, "Put Away", "Q   Put away", _hud.OnPressDeactivateAllToolsButton, UiKit.CardLight, UiKit.SlateDark, UiKit.Muted, TopLeft, new Vector2(20f, 90f + Tools.Count * (row + gap)), new Vector2(width - 40f, row), UiKit.Body);
        away.GetComponentInChildren<UIText>()!.Alignment = HorizontalAlignment.Left;
        blocker.GameObject.SetActive(false);
        return blocker.GameObject;
    }

    /// <summary>The office PC: a monitor over the dimmed world with a title bar (its tabs and a close button) over the "Screen" of the home and store pages.</summary>
    private static GameObject Pc(Transform _root, UIController _hud)
    {
        var panel = UiKit.Blocker(_root, "pcClickPanel", UiKit.Dim);
        // The monitor sits under the HUD's top row, so the day, the clock and the cash stay in sight
        // while the player shops; it takes the height that is left down to the bottom edge.
        var monitor = UiKit.Box(panel.Transform, "Monitor", new Rgba(12, 14, 18), TopCentre, Vector2.Zero, Vector2.Zero);
        monitor.RectTransform.AnchorMin = TopCentre;
        monitor.RectTransform.AnchorMax = BottomCentre;
        monitor.RectTransform.Pivot = TopCentre;
        monitor.RectTransform.AnchoredPosition = new Vector2(0f, MonitorTop);
        monitor.RectTransform.SizeDelta = new Vector2(MonitorWidth, -MonitorTop - HudTopBar.Edge);
        var bar = UiKit.Deco(monitor.Transform, "Title Bar", UiKit.SlateDark, TopLeft, Vector2.Zero, Vector2.Zero);
        bar.RectTransform.AnchorMax = new Vector2(1f, 0f);
        bar.RectTransform.Pivot = Vector2.Zero;
        bar.RectTransform.SizeDelta = new Vector2(0f, 84f);
        UiKit.Label(bar.Transform, "Title", "Office PC", UiKit.Body, UiKit.Text, TopLeft, new Vector2(32f, 0f), new Vector2(240f, 84f));
        UiKit.Button(bar.Transform, "Close", "\u2715", _hud.OnClosePCPanel, UiKit.Red, new Rgba(150, 40, 36), UiKit.Text, TopRight, new Vector2(-14f, 10f), new Vector2(64f, 64f), UiKit.Body);
        var screen = UiKit.Deco(monitor.Transform, "Screen", new Rgba(26, 34, 48), TopLeft, Vector2.Zero, Vector2.Zero);
        screen.RectTransform.Stretch(16f, 96f, 16f, 16f);
        PcScreenBuilder.Build(bar.Transform, screen.Transform, _hud);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The counter view's panels, the reception's check-out list and the guest request card.</summary>
    private static void Counter(Transform _root, UIController _hud)
    {
        var counter = UIFactory.Rect(_root, "counterModePanel").Stretch();
        CounterPanelBuilder.Build(counter.Transform, _hud);
        counter.GameObject.SetActive(false);
        _hud.counterModePanel = counter.GameObject;

        // Behind the reception counter: a short card saying how a guest is served, until the player walks off.
        var checkout = UiKit.Panel(_root, "counterCheckOutContainer", TopLeft, new Vector2(HudTopBar.Edge, 300f), new Vector2(460f, 170f), UiKit.Teal, UiKit.Glass);
        checkout.RaycastTarget = false;
        UiKit.Label(checkout.Transform, "Title", "Reception", UiKit.Body, UiKit.Text, TopLeft, new Vector2(24f, 18f), new Vector2(412f, 44f));
        var how = UiKit.Label(checkout.Transform, "How", "Click the guest at the counter to answer them.", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(24f, 68f), new Vector2(412f, 84f));
        how.VerticalAlignment = VerticalAlignment.Top;
        checkout.GameObject.SetActive(false);
        _hud.counterCheckOutContainer = checkout.GameObject;

        var request = UiKit.Blocker(_root, "customerRequestPanel", UiKit.Dim);
        var card = UiKit.Centred(UiKit.Panel(request.Transform, "Card", Centre, Vector2.Zero, new Vector2(GuestPanelBuilder.Width, GuestPanelBuilder.Height), UiKit.Amber, UiKit.CardSolid));
        GuestPanelBuilder.Build(card.Transform, _hud);
        request.GameObject.SetActive(false);
        _hud.customerRequestPanel = request.GameObject;
    }
}
