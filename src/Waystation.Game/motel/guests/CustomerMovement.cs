using System.Collections;
using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Game.Player;

namespace Waystation.Game.Motel;

/// <summary>
/// One motel guest, from stepping out of its parked car until it is gone again: the walk to its
/// place in the reception line and each move up, the key hand-over, the walk to its room and the
/// wandering inside, the walk back to the car (paying the rent when it had a room) and its removal.
/// The reception answers given at the counter are in <see cref="GuestReception"/>.
/// </summary>
public sealed class CustomerMovement : Behaviour, InteractableObjects
{
    public enum CustomerStatus
    {
        Idle = 0,
        MovingToCounter = 1,
        InQueue = 2,
        AtCounter = 3,
        MovingToRoom = 4,
        InRoom = 5,
        Leaving = 6,
    }

    /// <summary>Arrival radius at a line or counter place (the guest is then snapped onto it) and at a room point or the car.</summary>
    public const float LineArrival = 0.1f, RoomArrival = 0.5f;

    public string customerName = "Customer";
    public float customerSpeed = 1.6f;
    public AudioClip? cashSound;
    public GameObject? customerVehicle;
    public List<Transform> roamPoints = [];
    public NavMeshAgent? agent;
    public Animator? anim;
    public Transform? targetPoint;
    public Room? assignedRoom;
    public int traverseCount;
    public CustomerStatus customerStatus;
    public int queueIndex;
    public bool isLeavningArea;
    public bool customerReachedToQueue;

    // True during the guest's first second beside the car, before the walk to the line starts.
    private bool besideCar;

    /// <summary>How the watchdog sees this guest's progress toward its target.</summary>
    internal ProgressMeter Progress { get; } = new();

    public void SpawnNewCustomer(int _queueIndex, GameObject _vehicle, Transform _spawnPoint, Transform _targetPoint)
    {
        TakeParts();
        Transform.SetPositionAndRotation(_spawnPoint.Position, _spawnPoint.Rotation);
        customerVehicle = _vehicle;
        targetPoint = _targetPoint;
        customerStatus = CustomerStatus.Idle;
        queueIndex = _queueIndex;
        SetAgentOn(false);
        besideCar = true;
        StartCoroutine(MoveToCounter());
    }

    public void SpawnSavedCustomer(GameObject _vehicle, Transform _spawnPoint, bool _isOnTopFloor, List<Transform> _roamPoints)
    {
        TakeParts();
        Transform.SetPositionAndRotation(_spawnPoint.Position, _spawnPoint.Rotation);
        customerVehicle = _vehicle;
        roamPoints = _roamPoints;
        traverseCount = 0;
        customerStatus = CustomerStatus.Idle;
        if (agent != null)
            agent.AgentTypeId = GetAgentId(_isOnTopFloor ? 1 : 0);
        SetAgentOn(false);
        anim?.SetInteger("move", 0);
        StartCoroutine(UpdateRoamPoint());
    }

    /// <summary>
    /// The line moved up: a guest walking to or waiting in the line walks to its new place. A guest
    /// still in its first second beside the car takes the new place without walking yet; the walk
    /// to the line then goes there. Any other guest ignores the call.
    /// </summary>
    public void UpdateEnqueueCustomerTarget(int _queueIndex, Transform? _target)
    {
        if (customerStatus == CustomerStatus.Idle && besideCar)
        {
            queueIndex = _queueIndex;
            targetPoint = _target;
            return;
        }
        if (customerStatus != CustomerStatus.MovingToCounter && customerStatus != CustomerStatus.InQueue)
            return;
        queueIndex = _queueIndex;
        anim?.SetInteger("move", 1);
        targetPoint = _target;
        customerStatus = CustomerStatus.MovingToCounter;
        WalkToTarget();
    }

    /// <summary>
    /// Back to the car: the stay is over (with the room's rent) or the guest was turned away (-1,
    /// nothing paid). A guest already on its way out ignores a second call, so rent is paid once.
    /// </summary>
    public void OnLeavingArea(int _roomRent)
    {
        if (isLeavningArea)
            return;
        isLeavningArea = true;
        customerStatus = CustomerStatus.Leaving;
        var car = Alive(customerVehicle) ? customerVehicle.GetComponent<Vehicle>() : null;
        targetPoint = car?.customerSpawnPoint ?? (Alive(customerVehicle) ? customerVehicle.Transform : null);
        if (targetPoint == null)
        {
            // The car has gone already: the guest leaves from where it stands.
            Stand();
            StartCoroutine(LeaveArea());
        }
        else
        {
            anim?.SetInteger("move", 1);
            WalkToTarget();
        }
        if (_roomRent >= 1)
            GuestReception.CollectRent(this, _roomRent);
    }

    public void SetAgentDestination(Vector3 _destination)
    {
        if (agent == null)
            return;
        agent.Enabled = true;
        agent.SetDestination(_destination);
    }

    /// <summary>The agent type of entry <paramref name="_indexId"/> of the navigation settings (0 ground floor, 1 top floor), or -1.</summary>
    public int GetAgentId(int _indexId)
    {
        var nav = NavigationWorld.Current;
        if (nav == null || _indexId < 0 || _indexId >= nav.GetSettingsCount())
        {
            Log.Error("Invalid Agent Index!");
            return -1;
        }
        return nav.GetSettingsByIndex(_indexId).AgentTypeId;
    }

    protected override void Update()
    {
        if (targetPoint == null || customerStatus is CustomerStatus.Idle or CustomerStatus.InQueue or CustomerStatus.AtCounter)
            return;
        var distance = Vector3.Distance(Transform.Position, targetPoint.Position);
        switch (customerStatus)
        {
            case CustomerStatus.MovingToCounter when distance < LineArrival:
                ReachedLinePlace();
                break;
            case CustomerStatus.MovingToRoom when distance < RoomArrival:
                assignedRoom?.LockDoor();
                ReachedRoomPoint();
                break;
            case CustomerStatus.InRoom when distance < RoomArrival:
                ReachedRoomPoint();
                break;
            case CustomerStatus.Leaving when distance < RoomArrival:
                Stand();
                StartCoroutine(LeaveArea());
                break;
        }
    }

    private void ReachedLinePlace()
    {
        SetAgentOn(false);
        anim?.SetInteger("move", 0);
        customerStatus = queueIndex <= 0 ? CustomerStatus.AtCounter : CustomerStatus.InQueue;
        Transform.SetPositionAndRotation(targetPoint!.Position, targetPoint.Rotation);
        if (customerReachedToQueue)
            return;
        customerReachedToQueue = true;
        if (Alive(CustomerManager.instance))
            CustomerManager.instance.UpdateCustomersInWait(1);
        if (Alive(Ui.UIController.instance))
            Ui.UIController.instance.DisplayInstructions("New Customer At Motel Counter");
    }

    private void ReachedRoomPoint()
    {
        Stand();
        StartCoroutine(UpdateRoamPoint());
    }

    private void Stand()
    {
        customerStatus = CustomerStatus.Idle;
        anim?.SetInteger("move", 0);
        SetAgentOn(false);
    }

    /// <summary>A second beside the car, then the walk to the line place (wherever the line has moved it meanwhile).</summary>
    private IEnumerator MoveToCounter()
    {
        yield return new WaitForSeconds(1f);
        besideCar = false;
        if (isLeavningArea)
            yield break;
        customerStatus = CustomerStatus.MovingToCounter;
        anim?.SetInteger("move", 1);
        WalkToTarget();
    }

    /// <summary>The key hand-over, the walk to the room's first point, and the counter freed for the next guest 4.1 s after the room was given.</summary>
    internal IEnumerator OnRoomAssigned()
    {
        customerStatus = CustomerStatus.Idle;
        anim?.SetTrigger("takeKey");
        yield return new WaitForSeconds(3.1f);
        if (!isLeavningArea && roamPoints.Count > 0)
        {
            customerStatus = CustomerStatus.MovingToRoom;
            anim?.SetInteger("move", 1);
            targetPoint = roamPoints[0];
            WalkToTarget();
        }
        yield return new WaitForSeconds(1f);
        if (Alive(CustomerManager.instance))
            CustomerManager.instance.OnRemoveCustomerFromQueue();
    }

    /// <summary>Wandering in the room: a pause of one to four seconds, then on to the next point, until the stay ends.</summary>
    private IEnumerator UpdateRoamPoint()
    {
        if (customerStatus != CustomerStatus.Idle)
            yield break;
        if (roamPoints.Count < 2)
        {
            Log.Info("Not Enough Roam Points");
            yield break;
        }
        yield return new WaitForSeconds(Rng.Range(1f, 4f));
        if (isLeavningArea)
            yield break;
        traverseCount = (traverseCount + 1) % roamPoints.Count;
        targetPoint = roamPoints[traverseCount];
        customerStatus = CustomerStatus.InRoom;
        anim?.SetInteger("move", 1);
        WalkToTarget();
    }

    /// <summary>A second at the car, then the car is told to leave and the guest is gone.</summary>
    private IEnumerator LeaveArea()
    {
        yield return new WaitForSeconds(1f);
        if (Alive(customerVehicle))
            customerVehicle.GetComponent<Vehicle>()?.OnVehicleLeavingArea();
        Destroy(GameObject);
    }

    internal void WalkToTarget()
    {
        if (targetPoint != null)
            SetAgentDestination(targetPoint.Position);
    }

    private void TakeParts()
    {
        agent ??= GetComponent<NavMeshAgent>();
        anim ??= GetComponent<Animator>();
        if (agent != null)
            agent.Speed = customerSpeed;
    }

    private void SetAgentOn(bool _on)
    {
        if (agent != null)
            agent.Enabled = _on;
    }

    public void OnHoverItems() => HoverLook.Show(this, customerName);

    public void OnInteract() => GuestReception.Tap(this);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    public void AssignRoom() => GuestReception.AssignRoom(this);

    public void OnRejectRoomRequest() => GuestReception.Reject(this);

    public void UpdateQueueDelay()
    {
        if (Alive(CustomerManager.instance))
            CustomerManager.instance.OnRemoveCustomerFromQueue();
    }
}
