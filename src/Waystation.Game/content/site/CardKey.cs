using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>One key of the card machine on the checkout counter: its text (a digit, ".", "OK", "Remove" or "Clear") and its tappable object.</summary>
public sealed record CardKey(string ButtonValue, GameObject Key);
