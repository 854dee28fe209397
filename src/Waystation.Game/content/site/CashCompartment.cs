using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>One compartment of the cash drawer: the denomination as decimal text, whether it is a coin, and where its notes appear.</summary>
public sealed record CashCompartment(string CurrencyValue, bool IsCent, Transform SpawnPosition);
