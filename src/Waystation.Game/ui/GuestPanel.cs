namespace Waystation.Game.Ui;

/// <summary>
/// The guest panel's opening, closing and three answers, run for <see cref="UIController"/>. The
/// panel decides nothing: give a room and turn away run the served guest's own answers. Closing it
/// forgets them, so an answer can never reach a guest that has since left the counter.
/// </summary>
internal static class GuestPanel
{
    public static void Enable(UIController _hud, Action _assignAction, Action _declineAction)
    {
        _hud.customerAssignmentAction = _assignAction;
        _hud.customerDeclineAction = _declineAction;
        _hud.customerRequestPanel?.SetActive(true);
    }

    public static void Disable(UIController _hud)
    {
        _hud.customerRequestPanel?.SetActive(false);
        _hud.customerAssignmentAction = null;
        _hud.customerDeclineAction = null;
    }

    public static void Assign(UIController _hud)
    {
        _hud.ClickSound();
        var answer = _hud.customerAssignmentAction;
        if (answer == null)
        {
            Disable(_hud);
            return;
        }
        answer();
    }

    public static void Decline(UIController _hud)
    {
        _hud.ClickSound();
        _hud.customerDeclineAction?.Invoke();
        Disable(_hud);
    }

    public static void Hold(UIController _hud)
    {
        _hud.ClickSound();
        Disable(_hud);
        _hud.Analytics("CustomerHeld");
    }
}
