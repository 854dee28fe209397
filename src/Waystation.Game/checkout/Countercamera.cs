using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Player;

namespace Waystation.Game.Checkout;

/// <summary>
/// The checkout's own camera: it glides between the player's eyes and the counter view (position,
/// rotation and field of view, starting still and landing exactly in 1 ÷ <see cref="transitionSpeed"/>
/// seconds), and while it looks at the counter a click on the world goes to the counter object
/// under the pointer: a note, a unit to scan, a card-machine key or the shopper's cash or card.
/// </summary>
public sealed class Countercamera : Behaviour
{
    public float rotationSpeed = 1f;
    public float transitionSpeed = 1f;
    public CashCounterCameraState cashCounterCameraState = CashCounterCameraState.Idle;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public float targetFOV;
    public float transitionVal;
    public Action? transitionCompleteAction;
    public bool startTransition;
    public Behaviour? currentInteractingObj;

    private Camera? view;

    private Camera? View => view ??= GetComponent<Camera>();

    protected override void Start()
    {
        if (Alive(CashCounterManager.instance))
            SetCameraFieldOfViewForCash(CashCounterManager.instance.initialFieldOfView);
    }

    /// <summary>Starts the glide to a view; asking for the view the camera is in (or gliding to) does nothing.</summary>
    public void SetCameraState(CashCounterCameraState state, Action? _completeAction)
    {
        if (state == cashCounterCameraState)
            return;
        transitionCompleteAction = _completeAction;
        cashCounterCameraState = state;
        startTransition = true;
        switch (state)
        {
            case CashCounterCameraState.Default: HandleDefaultState(); break;
            case CashCounterCameraState.FocusCustomer: HandleFocusCustomerState(); break;
            case CashCounterCameraState.GiveChange: HandleGiveChangeState(); break;
            case CashCounterCameraState.SwpieCard: HandleSwipeCardState(); break;
            case CashCounterCameraState.LeaveCounter: HandleLeaveCounterState(); break;
        }
    }

    public void SetCameraFieldOfViewForCash(float fieldOfView)
    {
        if (View != null)
            View.FieldOfView = fieldOfView;
    }

    public void HandleDefaultState() => Target(c => (c.initialFieldOfView, c.initialPos, c.initialRotation));

    public void HandleFocusCustomerState() => Target(c => (c.focusCoustomerFieldOfView, c.initialPos, c.initialRotation));

    public void HandleGiveChangeState() => Target(c => (c.giveChangeFieldOfView, c.cashBoxPos, c.cashBoxRotation));

    public void HandleSwipeCardState() => Target(c => (c.focusCoustomerFieldOfView, c.cardPos, c.swipeCardRotation));

    public void HandleLeaveCounterState() => Target(c => (c.initialFieldOfView, c.playerStartPosition, c.playerStartRotation));

    protected override void Update()
    {
        if (startTransition)
            ApplyTransitionToCamera();
        if (!startTransition && CounterTaps.Began(out var point))
            HandleObjectInteraction(point);
    }

    /// <summary>One glide step: a growing share of the way left, then exactly on the target once the glide's time is up.</summary>
    public void ApplyTransitionToCamera()
    {
        var t = Math.Clamp(transitionVal, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + t * (targetPosition - position);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, targetRotation, t));
        if (View != null)
            View.FieldOfView += t * (targetFOV - View.FieldOfView);
        transitionVal += Time.DeltaTime * transitionSpeed;
        if (transitionVal < 1f)
            return;
        transitionVal = 0f;
        if (View != null)
            View.FieldOfView = targetFOV;
        Transform.SetPositionAndRotation(targetPosition, targetRotation);
        var done = transitionCompleteAction;
        transitionCompleteAction = null;
        startTransition = false;
        done?.Invoke();
    }

    /// <summary>The counter object under a click, by the first kind it is: note, unit, card-machine key, payment; anything else is ignored.</summary>
    public void HandleObjectInteraction(Vector2 _screenPoint)
    {
        if (View == null)
            return;
        var (origin, direction) = View.ScreenPointToRay(_screenPoint, InputState.Current.ScreenSize);
        if (NearestCounterHit(new Ray(origin, direction)) is not { } owner)
            return;
        if (owner.GetComponentInParent<Currancynote>() is { } note)
        {
            currentInteractingObj = note;
            note.OnInteract();
        }
        else if (owner.GetComponentInParent<Superstoreitems>() is { } unit)
        {
            currentInteractingObj = unit;
            unit.OnInteract();
        }
        else if (owner.GetComponentInParent<Calculatorbuttons>() is { } key)
        {
            currentInteractingObj = key;
            key.OnInteract();
        }
        else if (owner.GetComponentInParent<Paymentmethod>() is { } payment)
        {
            currentInteractingObj = payment;
            payment.OnInteract();
        }
    }

    // The cashier stands between the counter camera and the counter: their own body and whatever
    // they hold are not in the way of a click.
    private static readonly List<RaycastHit> hits = [];

    private static GameObject? NearestCounterHit(Ray _ray)
    {
        hits.Clear();
        Physics.RaycastAll(_ray, hits);
        GameObject? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var hit in hits)
        {
            if (hit.Distance >= best || hit.GameObject.GetComponentInParent<PlayerController>() != null)
                continue;
            best = hit.Distance;
            nearest = hit.GameObject;
        }
        hits.Clear();
        return nearest;
    }

    private void Target(Func<CashCounterManager, (float Fov, Vector3 Position, Quaternion Rotation)> _pick)
    {
        if (!Alive(CashCounterManager.instance))
            return;
        (targetFOV, targetPosition, targetRotation) = _pick(CashCounterManager.instance);
    }
}
