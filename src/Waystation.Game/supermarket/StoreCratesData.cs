using Waystation.Game.Core;

namespace Waystation.Game.Supermarket;

/// <summary>
/// The saved record of the product crates opened and not yet emptied ("_StoreCrates"): each crate in
/// the hands or lying about, with the units still in it. A record of its own, so saves made before
/// crates were kept simply have no such file. Loaded and written by <see cref="StoreCrateKeeper"/>.
/// </summary>
public class StoreCratesData : IRangeChecked
{
    /// <summary>No crate holds more units than this; the catalogue's crates hold a few dozen.</summary>
    public const int MaxUnits = 1000;

    /// <summary>Farther from the site's middle than this in any direction is no place on the site.</summary>
    public const float SiteExtent = 10000f;

    public List<StoreCrateData> crates = [];

    /// <summary>
    /// Units are clamped to what a crate can hold; a crate whose place is no place (not finite, off
    /// every site) comes back into the hands instead, so it is never lost under the ground or far away.
    /// </summary>
    public void KeepInRange(List<string> _fixedMembers)
    {
        crates ??= [];
        crates.RemoveAll(c => c == null);
        foreach (var crate in crates)
        {
            crate.unitsLeft = RangeRules.Within(crate.unitsLeft, 0, MaxUnits, nameof(StoreCrateData.unitsLeft), _fixedMembers);
            var fixedBefore = _fixedMembers.Count;
            crate.position = RangeRules.Position(crate.position, SiteExtent, default, nameof(StoreCrateData.position), _fixedMembers);
            if (_fixedMembers.Count > fixedBefore)
                crate.inHands = true;
            crate.rotation = RangeRules.Rotation(crate.rotation, nameof(StoreCrateData.rotation), _fixedMembers);
        }
    }
}
