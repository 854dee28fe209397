using System.Numerics;

namespace Waystation.Game.Content.Site;

/// <summary>A walkable rectangle of the site (lot, walkway, room floor, store floor), for laying out navigation: guests on the top floor use the top-floor ones.</summary>
public sealed record WalkArea(string Name, Vector3 Min, Vector3 Max, bool IsTopFloor);
