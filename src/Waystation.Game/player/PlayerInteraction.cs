using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Ui;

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

    /// <summary>Where the dust puff is played: moved onto a mess piece as it is cleaned away.</summary>
    public GameObject? dustParticle;

    /// <summary>Colour of the dust puff.</summary>
    public Rgba dustColor = Rgba.Hex("#b9ab94");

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
        // With the controls off (the counter view) there is no crosshair, so nothing is aimed at.
        var aiming = !Alive(Controlsmanager.instance) || Controlsmanager.instance.ControlsOn;
        if (aiming && Physics.Raycast(ray, out var hit, reach))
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

        var controller = Alive(GameController.instance) ? GameController.instance : null;
        var carrying = Alive(controller?.currentPicketItem);
        var hud = Alive(UIController.instance) ? UIController.instance : null;
        // While something is carried (it can be thrown) or the paint brush is out, the button stays.
        if (!carrying && !IsPaintBrushActive(controller))
            hud?.OnChangeInteraction(0, false);
        current?.TurnOffOutline();
        hud?.DisplayHoverObjectName("", false);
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

    /// <summary>Plays the dust puff at the place and facing of a mess piece that was just cleaned away.</summary>
    public void MoveDustParticle(GameObject _obj)
    {
        if (!Alive(_obj))
            return;
        if (Alive(dustParticle))
            dustParticle.Transform.SetPositionAndRotation(_obj.Transform.Position, _obj.Transform.Rotation);
        RenderScene.Current.Puffs.Play(_obj.Transform.Position, dustColor);
    }

    /// <summary>The paint brush is the tool in hand: the tools are told apart by their objects' names.</summary>
    private static bool IsPaintBrushActive(GameController? controller)
    {
        var tool = controller?.currentPickedTool;
        return Alive(tool) && tool.CompareTag("Tool") && tool.Name == "Paint Brush";
    }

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
