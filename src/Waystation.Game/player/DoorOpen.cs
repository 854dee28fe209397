using System.Collections;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// A door, sliding door or window that opens and closes on a tap or when someone walks up to it
/// (its approach volume's <see cref="TriggerDetecter"/>), eases towards its state every frame, and
/// refuses the player while locked (a guest's room) or while a guest or shopper passes through.
/// A hinged door the player opened stays open until the player closes it; automatic sliding doors
/// close again once the player has walked away. While the behaviour is switched off the door is
/// boarded up: it does not move and tells the player to knock the boards off first.
/// </summary>
public sealed class DoorOpen : Behaviour, InteractableObjects
{
    /// <summary>Seconds a passing guest or shopper keeps the door open and the player out.</summary>
    public const float PassThroughSeconds = 2f;

    /// <summary>What a boarded-up door says when aimed at or clicked: the planks come off first, with the hammer.</summary>
    public const string BoardedNotice = "Knock the boards off with the hammer (3)";

    public bool isWindow;
    public bool isOpen;
    public bool isLock;
    public bool tapOpenOnly;
    public float doorOpenAngle;
    public float doorCloseAngle;
    public float smooth = 2f;
    private Vector3 initialDoorAngle;
    public string interactName = "Open";
    public bool isCustomerEntering;
    public bool isSlidingDoor;
    public List<Vector3> doorClosePositions = [];
    public List<Vector3> doorsOpenPositions = [];
    // Seconds left of a passing guest's hold on the door; a plain countdown, so a guest walking
    // through allocates nothing.
    private float passThroughLeft;

    // A refused tap reads "Locked" for as long as the player keeps looking at the door; the hover
    // name is written every frame, so a single write would vanish in the next frame.
    private bool showLockedNotice;

    protected override void Start()
    {
        interactName = "Open";
        initialDoorAngle = Transform.LocalEulerAngles;
    }

    protected override void Update()
    {
        if (passThroughLeft > 0f)
        {
            passThroughLeft -= Time.DeltaTime;
            if (passThroughLeft <= 0f)
                isCustomerEntering = false;
        }
        var factor = Math.Clamp(smooth * Time.DeltaTime, 0f, 1f);
        if (isSlidingDoor)
            SlideChildren(factor);
        else if (!isWindow)
            Swing(factor);
        else if (isOpen || !isLock)
            ScaleWindow(factor);
        if (!isLock && !isCustomerEntering)
            showLockedNotice = false;
    }

    public void OnHoverItems()
    {
        if (!Alive(UIController.instance))
            return;
        if (IsBoarded)
        {
            UIController.instance.DisplayHoverObjectName(BoardedNotice, true);
            return;
        }
        UIController.instance.DisplayHoverObjectName(showLockedNotice ? "Locked" : interactName, true);
        if (tapOpenOnly)
            UIController.instance.OnChangeInteraction(0, true);
    }

    public void OnInteract()
    {
        if (IsBoarded)
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(BoardedNotice);
            return;
        }
        if (isLock || isCustomerEntering)
        {
            showLockedNotice = true;
            if (Alive(UIController.instance))
                UIController.instance.DisplayHoverObjectName("Locked", true);
            return;
        }
        isOpen = !isOpen;
    }

    public void TurnOffOutline()
    {
        showLockedNotice = false;
        HoverLook.SetOutline(this, false);
    }

    /// <summary>A guest or shopper walks through: open, and keep the player from closing it for two seconds.</summary>
    public void OnCustomerOpenDoor()
    {
        isOpen = true;
        isCustomerEntering = true;
        if (passThroughLeft <= 0f)
            passThroughLeft = PassThroughSeconds;
    }

    public void OnCustomerCloseDoor() => isOpen = false;

    /// <summary>
    /// The player walks up to the door (<paramref name="open"/>) or away from it. Walking up opens
    /// it; walking away closes only a sliding door: a hinged door stays as the player left it, so it
    /// never swings shut behind the player or into them.
    /// </summary>
    public void OnPlayerEnterTrigger(bool open)
    {
        if (isCustomerEntering || isLock || IsBoarded)
            return;
        if (open || isSlidingDoor)
            isOpen = open;
        Log.Info((open ? "True" : "False") + "---Is Player Entering");
    }

    /// <summary>The room switches a boarded door's behaviour off until its last plank is gone.</summary>
    public bool IsBoarded => !Enabled;

    private void SlideChildren(float factor)
    {
        var children = Transform.Children;
        var targets = isOpen ? doorsOpenPositions : doorClosePositions;
        for (var i = 0; i < children.Count; i++)
        {
            if (i >= targets.Count)
            {
                Log.Info("Invalid Door Close Position");
                continue;
            }
            children[i].LocalPosition = Vector3.Lerp(children[i].LocalPosition, targets[i], factor);
        }
        interactName = isOpen ? "Door" : "Open";
    }

    private void Swing(float factor)
    {
        var target = Euler.FromDegrees(initialDoorAngle.X, isOpen ? doorOpenAngle : doorCloseAngle, initialDoorAngle.Z);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, target, factor);
        interactName = isOpen ? "Close" : "Open";
    }

    private void ScaleWindow(float factor)
    {
        if (Transform.ChildCount > 0)
        {
            var pane = Transform.GetChild(0);
            var scale = pane.LocalScale;
            pane.LocalScale = Vector3.Lerp(scale, new Vector3(scale.X, isOpen ? doorOpenAngle : doorCloseAngle, scale.Z), factor);
        }
        interactName = isOpen ? "Close" : "Open";
    }
}
