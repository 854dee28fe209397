using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.GasStation;

/// <summary>
/// Owner of the gas station: its saved record ("_GasData": reserve, capacity, fuel on order,
/// prices) and the stream of vehicles. So far it loads and saves the record and opens or closes
/// the station; pumps, vehicles and the tanker arrive with the station itself.
/// </summary>
public sealed class GasStationManager : Behaviour
{
    public const string SaveKey = "_GasData";

    public static GasStationManager? instance;

    /// <summary>Mean seconds between two vehicles.</summary>
    public float vehicleApproxSpawnDelay = 30f;

    public GasStationData? gasData;
    public bool canSpawnVehicles;
    public float spawnTimer;
    public bool isDataInitialized;

    protected override void Awake() => instance = this;

    /// <summary>Loads the station's record, or starts a new station (500 L tank, empty) when there is none.</summary>
    public void InitializeGasStationData()
    {
        gasData = SerializationManager.Load<GasStationData>(SaveKey) ?? new GasStationData();
        isDataInitialized = true;
    }

    /// <summary>Opening draws the delay before the first vehicle; closing only stops new vehicles.</summary>
    public void OpenFuelStation(bool _open)
    {
        canSpawnVehicles = _open;
        if (_open)
            spawnTimer = DrawSpawnDelay();
    }

    public float DrawSpawnDelay()
    {
        var lower = vehicleApproxSpawnDelay - 5f;
        if (lower < 0f)
            lower = 2f;
        return Rng.Range(lower, vehicleApproxSpawnDelay + 5f);
    }

    public void SaveGasData()
    {
        if (isDataInitialized && gasData != null)
            SerializationManager.Save(gasData, SaveKey);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveGasData();
    }

    protected override void OnApplicationQuit() => SaveGasData();

    protected override void OnDestroy()
    {
        SaveGasData();
        if (instance == this)
            instance = null;
    }
}
