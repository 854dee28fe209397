using System.Collections;
using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>
/// Owner of the motel rooms: loads each room's record ("_RoomData_" + index) one per frame when the
/// world starts and saves them all. The rooms themselves arrive with the motel; until then the
/// list is empty and loading ends at once.
/// </summary>
public sealed class RoomManager : Behaviour
{
    public const string SaveKeyPrefix = "_RoomData_";

    public static RoomManager? instance;

    public int currentRoomNumber = -1;
    public bool isDataInitialized;

    protected override void Awake() => instance = this;

    /// <summary>The save key of the room at a list index: 0-based, decimal, no padding.</summary>
    public static string SaveKey(int _roomIndex) => SaveKeyPrefix + _roomIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public IEnumerator InitlizeLoadingRoomProperties()
    {
        isDataInitialized = true;
        yield break;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
