using System.Collections;
using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Game.Supermarket;

/// <summary>
/// One supermarket shopper, from stepping out of its parked car until it drives away: the walk to
/// the rack of each unit on its wish list, the counter line and its move-ups, the wait at the counter
/// with its basket for the till, and after paying the walk back to the car with a shopping bag.
/// It holds its counter slot from the moment it leaves the car.
/// </summary>
public sealed class SuperStoreCustomer : Behaviour
{
    public enum CustomerStatus
    {
        Idle = 0,
        MovingToCounter = 1,
        InQueue = 2,
        AtCounter = 3,
        Leaving = 4,
        MovingIn = 5,
    }

    public const float ShelfSeconds = 1.5f, RackArrival = 0.25f, LineArrival = 0.25f, CarArrival = 0.2f;
    public const string NewAtCounter = "New Customer At Super Store Counter";

    public float customerSpeed = 1.5f;
    public AudioClip? cashSound;
    public GameObject? paymentCard;
    public GameObject? paymentCash;
    public GameObject? customerShoppingBag;
    public GameObject? customerVehicle;
    public List<SuperStoreItems> customerWishList = [];
    public NavMeshAgent? agent;
    public Animator? anim;
    public Transform? targetPoint;
    public int rackTraverseCount = -1;
    public CustomerStatus customerStatus;
    public int queueIndex;
    public bool customerReachedToQueue;

    /// <summary>Set once paid: the store has its money and the units are gone from the racks.</summary>
    public bool HasPaid { get; private set; }

    /// <summary>The basket's exact value for the till.</summary>
    public decimal BasketTotal => StoreBasket.Total(customerWishList);

    public void SpawnNewCustomer(int _queueIndex, GameObject _vehicle, Transform _spawnPoint, List<SuperStoreItems> _itemsList)
    {
        agent ??= GetComponent<NavMeshAgent>();
        anim ??= GetComponent<Animator>();
        if (agent != null)
            agent.Speed = customerSpeed;
        Transform.SetPositionAndRotation(_spawnPoint.Position, _spawnPoint.Rotation);
        customerVehicle = _vehicle;
        customerWishList = _itemsList;
        queueIndex = _queueIndex;
        customerStatus = CustomerStatus.Idle;
        if (agent != null)
            agent.AgentTypeId = GetAgentId(0);
        SetAgentOn(false);
        rackTraverseCount = -1;
        StartCoroutine(MoveToRack());
    }

    /// <summary>The line moved up: a shopper still shopping only learns its new slot; one walking to or waiting in the line walks there.</summary>
    public void UpdateEnqueueCustomerTarget(int _queueIndex, Transform? _target)
    {
        switch (customerStatus)
        {
            case CustomerStatus.Idle or CustomerStatus.MovingIn:
                queueIndex = _queueIndex;
                break;
            case CustomerStatus.MovingToCounter or CustomerStatus.InQueue:
                queueIndex = _queueIndex;
                targetPoint = _target;
                anim?.SetInteger("move", 1);
                customerStatus = CustomerStatus.MovingToCounter;
                WalkToTarget();
                break;
        }
    }

    /// <summary>The till has all units scanned (true): the shopper holds out a card or banknotes; false puts them away.</summary>
    public void UpdateAnimation(bool _enable)
    {
        if (_enable)
        {
            var isCard = Rng.Range(0, 2) == 0;
            (isCard ? paymentCard : paymentCash)?.SetActive(true);
            StartCoroutine(EnableCashOutline(isCard));
        }
        else
        {
            paymentCard?.SetActive(false);
            paymentCash?.SetActive(false);
        }
        anim?.SetBool("pay", _enable);
    }

    public IEnumerator EnableCashOutline(bool _isCard)
    {
        yield return new WaitForSeconds(0.1f);
        if (_isCard)
        {
            if (paymentCard?.GetComponent<Engine.Rendering.Outline>() is { } outline)
                outline.Enabled = true;
            yield break;
        }
        if (paymentCash == null)
            yield break;
        foreach (var note in paymentCash.Transform.Children)
            if (note.GameObject.GetComponent<Engine.Rendering.Outline>() is { } outline)
                outline.Enabled = true;
    }

    /// <summary>Paid at the counter: the store is paid, the units leave the racks, the line moves up and the shopper walks to its car. Only once.</summary>
    public void OnLeavingArea()
    {
        if (HasPaid)
            return;
        HasPaid = true;
        ShopperPayment.Pay(this);
    }

    public void SetAgentDestination(Vector3 _destination)
    {
        if (agent == null)
            return;
        agent.Enabled = true;
        agent.SetDestination(_destination);
    }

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
            case CustomerStatus.MovingIn when distance < RackArrival:
                Stand();
                StartCoroutine(MoveToRack());
                break;
            case CustomerStatus.MovingToCounter when distance < LineArrival:
                ShopperArrival.ReachedLinePlace(this);
                break;
            case CustomerStatus.Leaving when distance < CarArrival:
                Stand();
                StartCoroutine(LeaveArea());
                break;
        }
    }

    /// <summary>A moment at the car or the shelf, then on to the next unit's rack, or to the counter line once every unit is in the basket.</summary>
    private IEnumerator MoveToRack()
    {
        yield return new WaitForSeconds(ShelfSeconds);
        rackTraverseCount += 1;
        var store = SuperStoreManager.instance;
        if (rackTraverseCount < customerWishList.Count && Alive(store) && ShopperArrival.RackPoint(store, customerWishList[rackTraverseCount]) is { } stand)
        {
            customerStatus = CustomerStatus.MovingIn;
            targetPoint = stand;
        }
        else
        {
            // A unit whose rack is gone is skipped; the shopper heads for the line when nothing is left to fetch.
            if (rackTraverseCount < customerWishList.Count)
            {
                StartCoroutine(MoveToRack());
                yield break;
            }
            customerStatus = CustomerStatus.MovingToCounter;
            targetPoint = Alive(store) && queueIndex >= 0 && queueIndex < store.counterQueue.Length ? store.counterQueue[queueIndex].queuePoint : null;
        }
        anim?.SetInteger("move", 1);
        WalkToTarget();
    }

    /// <summary>A second at the car, then the car backs out and the shopper is gone.</summary>
    internal IEnumerator LeaveArea()
    {
        yield return new WaitForSeconds(1f);
        if (Alive(customerVehicle))
            customerVehicle.GetComponent<SuperStoreVehicle>()?.OnVehicleLeavingArea();
        Destroy(GameObject);
    }

    internal void Stand()
    {
        customerStatus = CustomerStatus.Idle;
        anim?.SetInteger("move", 0);
        SetAgentOn(false);
    }

    internal void WalkToTarget()
    {
        if (targetPoint != null)
            SetAgentDestination(targetPoint.Position);
    }

    internal void SetAgentOn(bool _on)
    {
        if (agent != null)
            agent.Enabled = _on;
    }

    /// <summary>
    /// A shopper taken from the world before paying gives its units back to the pool, so none is
    /// lost, and once counted in the line it no longer counts as waiting on the store's badge.
    /// </summary>
    protected override void OnDestroy()
    {
        if (HasPaid || !Alive(SuperStoreManager.instance))
            return;
        var store = SuperStoreManager.instance;
        store.ReturnToPool(customerWishList);
        // A shopper gone from the counter's slot frees it as paying would, so the line behind moves up.
        var heldTheCounter = store.counterQueue.Length > 0 && ReferenceEquals(store.counterQueue[0].queCustomerRef, GameObject);
        if (heldTheCounter)
        {
            store.OnRemoveCustomerFromQueue();
            if (!customerReachedToQueue)
                store.UpdateCustomersInWait(1);
        }
        else if (customerReachedToQueue)
            store.UpdateCustomersInWait(-1);
    }
}
