using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>One place in front of the pump where a vehicle stops: place 0 is at the pump, the others are the queue behind it, each on the vehicles' route.</summary>
public sealed record FuelStopPlace(int Index, Transform StopPoint);
