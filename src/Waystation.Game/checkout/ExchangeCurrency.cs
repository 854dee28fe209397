using Waystation.Engine.Audio;
using Waystation.Engine.Objects;

namespace Waystation.Game.Checkout;

/// <summary>One denomination of the cash drawer, in the order of the change buttons: its value as decimal text, its compartment, the note model and its sound.</summary>
public sealed class ExchangeCurrency
{
    public string currencyValue = "";
    public Transform? spawnPosition;

    /// <summary>Template name of the note or coin handed back per tap.</summary>
    public string? spawnNote;

    public bool isCent;
    public AudioClip? currencySound;
}
