using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Player;

namespace Waystation.Game.Content.Player;

/// <summary>
/// The player as the game world builds it: a capsule body that walks (tag "Player"), a head with
/// the camera at eye height (with its field of view and walking sway from the display page), the hands anchor and the tool holder with the four tools in front of the camera, the
/// footstep sound, and the controls switchboard wired to the on-screen controls.
/// </summary>
public static class PlayerRig
{
    public const float EyeHeight = 1.62f;
    public const float WalkSpeed = 4f;

    /// <summary>What the rest of the world is wired to.</summary>
    public sealed record Parts(GameObject Body, Transform Head, Camera Camera, GameObject Hands, GameObject Tools, Controlsmanager Controls, PlayerController Player);

    public static Parts Build(Vector3 feet, float yawDegrees)
    {
        var (joystick, pad, crosshair) = ControlsOverlay.Build();

        var body = new GameObject("Player") { Tag = "Player" };
        body.Transform.Position = feet;
        var controller = body.AddComponent(new CharacterController
        {
            Radius = 0.3f,
            Height = 1.8f,
            Center = new Vector3(0f, 0.9f, 0f),
            StepOffset = 0.35f,
            SlopeLimit = 50f,
            MaxStableMoveSpeed = WalkSpeed,
        });

        var head = new GameObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = head.AddComponent(new Camera { FieldOfView = 65f, Near = 0.05f, Far = 400f });

        // Carried items sit low and to the right of the view; the anchor is off until the world starts.
        var hands = new GameObject("parentOFPickedObj", head.Transform);
        hands.Transform.LocalPosition = new Vector3(0.28f, -0.32f, 0.62f);
        hands.SetActive(false);
        var tools = new GameObject("toolParent", head.Transform);
        tools.Transform.LocalPosition = new Vector3(0.32f, -0.38f, 0.5f);
        ToolModels.Build(tools);
        head.AddComponent(new ViewSway { camera = camera, body = body.Transform, hands = hands.Transform, tools = tools.Transform });

        var footsteps = body.AddComponent(new AudioSource { Volume = 0.6f });
        var motor = body.AddComponent(new FirstPersonMotor
        {
            controller = controller,
            head = head.Transform,
            joystick = joystick,
            touchpad = pad,
            footstepSource = footsteps,
            footstepA = new AudioClip("footstep_a", 0.2f),
            footstepB = new AudioClip("footstep_b", 0.2f),
        });
        motor.SetLook(yawDegrees, 0f);
        var player = body.AddComponent<PlayerController>();

        var switchboard = new GameObject("Controlsmanager");
        switchboard.AddComponent<Animator>();
        var controls = switchboard.AddComponent(new Controlsmanager
        {
            kinematicCharacterMotor = motor,
            touchpad = pad,
            charactercontroller = controller,
            joystick = joystick,
            crosshair = crosshair,
        });
        return new Parts(body, head.Transform, camera, hands, tools, controls, player);
    }
}
