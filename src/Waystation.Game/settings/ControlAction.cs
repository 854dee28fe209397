namespace Waystation.Game.Settings;

/// <summary>Everything the player does with a key, as the controls page lists it and <see cref="KeyBindings"/> binds it.</summary>
public enum ControlAction
{
    WalkForward, WalkBack, WalkLeft, WalkRight, Use, OpenBox, Tool1, Tool2, Tool3, Tool4, PutAway, ToolChooser,
    Pause, Home,
    GuestRoom, GuestDecline, GuestHold,
    Cash1, Cash2, Cash3, Cash4, Cash5, Cash6, Cash7, Cash8, Cash9, Cash10, CashUndo, CashReset, CashConfirm,
    Card0, Card1, Card2, Card3, Card4, Card5, Card6, Card7, Card8, Card9, CardPoint, CardRemove, CardClear, CardOk,
}
