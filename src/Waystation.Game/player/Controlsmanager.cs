using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.UI;

namespace Waystation.Game.Player;

/// <summary>
/// The switchboard of the player's controls: switches walking, looking and the crosshair on or off
/// (the checkout counter takes the screen and gives it back), sets the walking speed and the look
/// sensitivity, teleports the player, drives the hands' tool animations and keeps the list of
/// colliders the player's body ignores (a carried item).
/// </summary>
public sealed class Controlsmanager : Behaviour
{
    public static Controlsmanager? instance;

    public FirstPersonMotor? kinematicCharacterMotor;
    public LookPad? touchpad;
    public CharacterController? charactercontroller;
    public FloatingJoystick? joystick;
    public UIImage? crosshair;

    /// <summary>The normal walking speed, taken from the character controller when the switchboard is made.</summary>
    public float characterMoveSpeed;

    /// <summary>The tool action button is held.</summary>
    public bool isButtonDown;

    // The counter view switches the controls off.
    private bool controlsOn = true;

    /// <summary>Walking, looking, aiming and tapping the world are the player's (off while the counter view has the screen).</summary>
    public bool ControlsOn => controlsOn;

    // Walking speed while stopped; nothing sets it, so a stopped player stands still.
    private readonly float characterStoppingSpeed = 0f;
    private Animator? anim;

    protected override void Awake()
    {
        instance = this;
        if (charactercontroller != null)
            characterMoveSpeed = charactercontroller.MaxStableMoveSpeed;
        anim = GetComponent<Animator>();
    }

    protected override void Start() => ActivateControls(true, characterMoveSpeed);

    /// <summary>Shows or hides the crosshair, the look pad and the joystick and sets the walking speed; the joystick lets go at once.</summary>
    public void ActivateControls(bool state, float speed)
    {
        controlsOn = state;
        crosshair?.GameObject.SetActive(state);
        if (touchpad != null)
            touchpad.Active = state;
        if (charactercontroller != null)
            charactercontroller.MaxStableMoveSpeed = speed;
        RefreshJoystick();
    }

    /// <summary>
    /// The joystick takes presses (and so ever shows its ring) only with the on-screen controls
    /// chosen; W A S D drive it either way, so it stays on while the controls are. It lets go
    /// whenever it changes.
    /// </summary>
    public void RefreshJoystick()
    {
        if (joystick == null)
            return;
        joystick.GameObject.SetActive(controlsOn);
        if (joystick.GetComponent<UIImage>() is { } area)
            area.RaycastTarget = ControlScheme.IsTouch;
        joystick.Release();
    }

    public void UpdateSensitivity(float value)
    {
        if (touchpad != null)
            touchpad.Sensitivity = value;
    }

    public void StopPlayer() => SetSpeed(characterStoppingSpeed);

    public void MovePlayer() => SetSpeed(characterMoveSpeed);

    /// <summary>Puts the player at the spot, facing +Z, with no glide from the old place.</summary>
    public void ChangePlayerPosition(Transform newPosition)
    {
        if (charactercontroller != null)
            charactercontroller.Teleport(newPosition.Position);
        kinematicCharacterMotor?.SetLook(0f, 0f);
    }

    public void ActivateTouchPad(bool state)
    {
        if (touchpad != null)
            touchpad.Active = state;
    }

    public void OnUpdateTool(string _toolName)
    {
        Log.Info("Tool name is   " + _toolName);
        anim?.Play(_toolName);
    }

    public void ApplyTool() => anim?.SetBool("Apply", isButtonDown);

    public void PointerUp()
    {
        isButtonDown = false;
        anim?.SetTrigger("stopApply");
    }

    public void WashTool() => anim?.SetTrigger("wash");

    public void Dustbin() => anim?.SetTrigger("apply");

    public void AddItemToIgnoreCollision(Collider item) => charactercontroller?.IgnoredColliders.Add(item);

    /// <summary>Forgets the collider added last; with nothing in the list there is nothing to forget.</summary>
    public void RemoveItemToIgnoreCollision()
    {
        var list = charactercontroller?.IgnoredColliders;
        if (list is { Count: > 0 })
            list.RemoveAt(list.Count - 1);
    }

    /// <summary>Forgets one particular collider (an item that has cleared the player's body), wherever it is in the list.</summary>
    public void RemoveItemToIgnoreCollision(Collider item) => charactercontroller?.IgnoredColliders.Remove(item);

    public void RemoveItemToIgnoreCollisionList() { }

    private void SetSpeed(float speed)
    {
        if (charactercontroller != null)
            charactercontroller.MaxStableMoveSpeed = speed;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
