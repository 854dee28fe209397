using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>Sends motel guests by car while the motel is open. So far it keeps the open switch and the spawn timer; guests arrive with reception.</summary>
public sealed class CustomerManager : Behaviour
{
    public static CustomerManager? instance;

    public bool startSpawning;
    public float spawningTimer;

    protected override void Awake() => instance = this;

    /// <summary>Opening sends the first car on the next frame; closing leaves cars and guests already there.</summary>
    public void OpenMotel(bool _open)
    {
        startSpawning = _open;
        if (_open)
            spawningTimer = 0f;
    }

    /// <summary>
    /// A guest saved mid-stay comes back in its room: for now a bare body tagged "Customer" at the
    /// spawn point (the guest's model, car and walk arrive with reception); none for a negative index.
    /// </summary>
    public GameObject? SpawnSavedCustomer(int _customerIndex, int _vehicleIndex, int _parkingIndex, bool _isOnTopFloor, Transform _customerSpawnPoint, IReadOnlyList<Transform> _customerMovePoints)
    {
        if (_customerIndex < 0 || _vehicleIndex < 0 || _parkingIndex < 0)
            return null;
        var guest = new GameObject("Customer_" + _customerIndex) { Tag = "Customer" };
        guest.Transform.Position = _customerSpawnPoint.Position;
        return guest;
    }

    /// <summary>A guest's stay is over: for now the body leaves at once (the walk back to the car and the rent arrive with reception).</summary>
    public void OnGuestStayOver(GameObject _customer, int _roomRent) => Destroy(_customer);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
