using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;

namespace Waystation.Game.Player;

/// <summary>
/// The player's aim, on the first-person view: every frame a ray straight ahead finds the
/// interactable object under the crosshair, lets it show its name and outline and keeps it as the
/// target; a tap (the interact button, a left click or E, a short tap on the world view) runs the
/// target's own interaction or throws the carried item.
/// </summary>
public sealed class PlayerInteraction : Behaviour
{
    public static PlayerInteraction? instance;

    /// <summary>Base reach of the aim in metres.</summary>
    public float envInteractionDistance = 3f;

    /// <summary>Extra reach of the tool in hand, written by the tools; 0 with empty hands.</summary>
    public float toolDistance;

    /// <summary>What the crosshair is on, or nothing.</summary>
    public InteractableObjects? currentInteractingObj;

    // One dispatch per frame: a click and E together, or a button and a world tap, never pick up
    // two things or throw and pick up again before the player has seen the result.
    private long lastTapFrame = -1;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Update() => InteractWithEnv();

    /// <summary>The targeting step: runs every frame, also before the world has finished starting.</summary>
    public void InteractWithEnv()
    {
        var ray = new Ray(Transform.Position, Transform.Forward);
        var reach = envInteractionDistance + toolDistance;
        InteractableObjects? candidate = null;
        if (Physics.Raycast(ray, out var hit, reach))
            candidate = hit.GameObject.GetComponentInParent<InteractableObjects>();

        var current = LiveTarget();
        if (candidate != null)
        {
            if (current != null && !ReferenceEquals(current, candidate))
                current.TurnOffOutline();
            currentInteractingObj = candidate;
            candidate.OnHoverItems();
            return;
        }

        current?.TurnOffOutline();
        currentInteractingObj = null;
    }

    /// <summary>The tap: the target's interaction, or a throw of the carried item, as the hands allow.</summary>
    public void OnInteract()
    {
        var frame = Time.FrameCount;
        if (frame == lastTapFrame)
            return;
        lastTapFrame = frame;

        var controller = Alive(GameController.instance) ? GameController.instance : null;
        var item = Alive(controller?.currentPicketItem) ? controller!.currentPicketItem : null;
        var tool = Alive(controller?.currentPickedTool) ? controller!.currentPickedTool : null;
        var target = LiveTarget();

        if (item != null && tool != null && !tool.CompareTag("Tool"))
            Throw(item);
        else if (item != null && tool == null && target == null)
            Throw(item);
        else
            target?.OnInteract();
    }

    public void SetToolDistance(float _val) => toolDistance = _val;

    /// <summary>The current target unless its object has gone (an opened box, a removed mess piece).</summary>
    private InteractableObjects? LiveTarget()
    {
        if (currentInteractingObj is Behaviour behaviour && !Alive(behaviour))
            currentInteractingObj = null;
        return currentInteractingObj;
    }

    private static void Throw(GameObject item) => item.GetComponent<ItemPickandPlace>()?.ThrowPickedObjects();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
