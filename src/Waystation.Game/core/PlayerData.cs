using System.Numerics;

namespace Waystation.Game.Core;

/// <summary>The saved player record ("Player") holding the wallet: loaded once per run after the catalogue, saved on pause and quit while the world is loaded.</summary>
public class PlayerData
{
    public string playerName = "Enter Name";

    /// <summary>The wallet, in whole dollars; every business earns into it and the PC store spends from it.</summary>
    public int playerCash = 300;

    public int playerOrderRecieveCount;

    public Vector3 playerPosition = Vector3.Zero;

    public Quaternion playerRotation = Quaternion.Identity;
}
