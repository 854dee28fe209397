using System.Numerics;

namespace Waystation.Game.Core;

/// <summary>The saved player record ("Player") holding the wallet: loaded once per run after the catalogue, saved on pause and quit while the world is loaded.</summary>
public class PlayerData : IRangeChecked
{
    /// <summary>Farther than any site reaches: a saved position beyond it is damaged.</summary>
    public const float SiteExtent = 10_000f;

    public string playerName = "Enter Name";

    /// <summary>The wallet, in whole dollars; every business earns into it and the PC store spends from it.</summary>
    public int playerCash = 300;

    public int playerOrderRecieveCount;

    public Vector3 playerPosition = Vector3.Zero;

    public Quaternion playerRotation = Quaternion.Identity;

    public void KeepInRange(List<string> _fixedMembers)
    {
        // The wallet only goes down by what the PC lets the player afford: below 0 is damage.
        playerCash = RangeRules.Within(playerCash, 0, int.MaxValue, nameof(playerCash), _fixedMembers);
        playerOrderRecieveCount = RangeRules.Within(playerOrderRecieveCount, 0, int.MaxValue, nameof(playerOrderRecieveCount), _fixedMembers);
        playerPosition = RangeRules.Position(playerPosition, SiteExtent, Vector3.Zero, nameof(playerPosition), _fixedMembers);
        playerRotation = RangeRules.Rotation(playerRotation, nameof(playerRotation), _fixedMembers);
    }
}
