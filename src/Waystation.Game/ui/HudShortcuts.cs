using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Settings;

namespace Waystation.Game.Ui;

/// <summary>
/// The desktop's keys over the HUD of the game world, each as the controls page binds it (the defaults named here): Esc closes the panel on top (the guest panel, the language
/// list, the settings, the PC, the tool chooser), else resumes a paused game, else pauses; F1 goes
/// home as the home button does; Tab opens and closes the tool chooser, the mouse wheel opens it;
/// F opens the box in the hands, as the open-box button does. At the checkout its own keys work
/// the cash and card panels, and Esc leaves the counter.
/// It also keeps the cursor free while any panel is open and captured for looking otherwise.
/// </summary>
public sealed class HudShortcuts : Behaviour
{
    public UIController? hud;

    // The world starts behind the loading screen, with the cursor free.
    private bool panelWasOpen = true;

    protected override void Update()
    {
        if (!Alive(hud) || IsLoading() || ControlsPage.IsCapturing)
            return;
        var input = InputState.Current;
        if (KeyBindings.WasPressed(input, ControlAction.Home))
        {
            hud.OnPressHome();
            return;
        }
        if (hud.IsCustomerServingPanelOpen && GuestPanelKey(hud, input))
            return;
        // The counter view's keys come before pausing: Esc there leaves the counter.
        if (hud.IsCounterPanelOpen && !hud.IsPaused && !IsSettingsOpen() && CounterKeys.Handle(hud, input))
            return;
        if (KeyBindings.WasPressed(input, ControlAction.Pause))
            Escape(hud);
        else if (KeyBindings.WasPressed(input, ControlAction.ToolChooser) && (hud.IsToolChooserOpen || !IsAnyPanelOpen(hud)))
            hud.OnPressToolButton();
        else if (input.Scroll != 0f && !IsAnyPanelOpen(hud))
            hud.OnPressToolButton();
        else if (KeyBindings.WasPressed(input, ControlAction.OpenBox) && !IsAnyPanelOpen(hud) && hud.boxClickPanel is { ActiveInHierarchy: true })
            OpenCarriedBox();
    }

    /// <summary>The open-box button and its key: the box in the hands is opened by the delivery manager.</summary>
    public static void OpenCarriedBox()
    {
        if (Alive(Motel.BoxManager.instance))
            Motel.BoxManager.instance.OnPressOpenBoxPickedPanel();
    }

    /// <summary>Frees the cursor when a panel has opened and captures it again when the last one closed, however it was switched.</summary>
    protected override void LateUpdate()
    {
        if (!Alive(hud))
            return;
        var open = IsAnyPanelOpen(hud) || IsLoading();
        if (open != panelWasOpen)
            InputState.Current.RequestCursorCapture(!open);
        panelWasOpen = open;
    }

    /// <summary>The guest panel's keys: 1 gives a room, 2 turns the guest away, 3 and Esc hold on. True when one was pressed.</summary>
    private static bool GuestPanelKey(UIController _hud, InputState _input)
    {
        if (KeyBindings.WasPressed(_input, ControlAction.GuestRoom))
            _hud.OnAssignRoomToCustomer();
        else if (KeyBindings.WasPressed(_input, ControlAction.GuestDecline))
            _hud.OnDeclineRoomToCustomer();
        else if (KeyBindings.WasPressed(_input, ControlAction.GuestHold) || KeyBindings.WasPressed(_input, ControlAction.Pause))
            _hud.OnHoldCustomer();
        else
            return false;
        return true;
    }

    private static void Escape(UIController _hud)
    {
        var manager = Alive(GameManager.instance) ? GameManager.instance : null;
        if (manager?.availableLanguages is { IsExpanded: true } languages)
            languages.Hide();
        else if (manager is { isSettingsShown: true })
            manager.OnCloseSetting();
        else if (_hud.IsPcPanelOpen)
            _hud.OnClosePCPanel();
        else if (_hud.IsToolChooserOpen)
            _hud.OnPressToolButton();
        else if (_hud.IsPaused)
            _hud.OnPressResume();
        else
            _hud.OnPressPause();
    }

    private static bool IsSettingsOpen() => Alive(GameManager.instance) && GameManager.instance.isSettingsShown;

    public static bool IsAnyPanelOpen(UIController _hud) =>
        _hud.IsAnyPanelOpen || (Alive(GameManager.instance) && GameManager.instance.isSettingsShown);

    private static bool IsLoading() => Alive(GameManager.instance) && GameManager.instance.isLoadingScreenShown;
}
