using Waystation.Engine.Objects;

namespace Waystation.Game.Checkout;

/// <summary>One note or coin handed back to a cash-paying shopper, in hand-back order: its denomination's value and the note object on the tray.</summary>
public sealed class Changegiven
{
    public string changevalud = "";
    public bool isCent;
    public GameObject? model;
}
