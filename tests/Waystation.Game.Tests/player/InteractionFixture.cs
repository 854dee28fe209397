using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.UI;
using Waystation.Game.Content;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Player;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Player;

/// <summary>
/// The smallest world to aim and tap in: a floor, the player rig with its aim on the head camera,
/// the game controller (hands anchor, furniture parent), the HUD front, and the world-view tap area.
/// Props are added by each test in front of the player, who stands at the origin looking along +Z.
/// </summary>
public sealed class InteractionFixture : IDisposable
{
    public InteractionFixture(float floorSize = 40f)
    {
        Game = new GameHarness();
        GameBootstrap.Register(Game.Kernel);
        Floor = new GameObject("Floor");
        Floor.AddComponent(new BoxCollider { Size = new Vector3(floorSize, 0.2f, floorSize), Center = new Vector3(0f, -0.1f, 0f) });
        Rig = PlayerRig.Build(Vector3.Zero, 0f);
        Aim = Rig.Head.GameObject.AddComponent(new PlayerInteraction { envInteractionDistance = InteractionWiring.InteractionDistance });
        Furniture = new GameObject("FurnitureParent");
        Hud = new GameObject("UIController").AddComponent<UIController>();
        Hud.pcClickPanel = new GameObject("PcPanel");
        Hud.pcClickPanel.SetActive(false);
        Hud.boxClickPanel = new GameObject("BoxPanel");
        Tap = new GameObject("EnvInteract").AddComponent<EnvInteract>();
        Controller = new GameObject("GameController").AddComponent(new GameController
        {
            parentOFPickedObj = Rig.Hands,
            toolParent = Rig.Tools,
            FurnitureParent = Furniture,
        });
        Game.Step(10); // the world starts and the player settles on the floor
    }

    public GameHarness Game { get; }

    public GameObject Floor { get; }

    public PlayerRig.Parts Rig { get; }

    public PlayerInteraction Aim { get; }

    public GameObject Furniture { get; }

    public UIController Hud { get; }

    public EnvInteract Tap { get; }

    public GameController Controller { get; }

    public InputState Input => InputState.Current;

    public UISystem Ui => Game.Kernel.Get<UISystem>()!;

    public FirstPersonMotor Motor => Rig.Body.GetComponent<FirstPersonMotor>()!;

    public CharacterController Character => Rig.Body.GetComponent<CharacterController>()!;

    public Vector3 Eye => Rig.Head.Position;

    /// <summary>Turns the player's view onto a point, as the mouse would, and lets a frame pass so the aim sees it.</summary>
    public void LookAt(Vector3 point)
    {
        var to = point - Eye;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        Motor.SetLook(yaw, pitch);
        Game.Step();
    }

    /// <summary>Looks level into open space, where the aim finds nothing.</summary>
    public void LookAtNothing(float yaw = 0f)
    {
        Motor.SetLook(yaw, 0f);
        Game.Step();
    }

    /// <summary>A left click or E with the mouse captured: one frame with the tap set.</summary>
    public void TapOnce()
    {
        Input.TapOnce();
        Game.Step();
        Input.BeginFrame();
    }

    /// <summary>The crosshair's place on the screen, where the look pad (not the joystick) lies.</summary>
    public Vector2 ScreenCentre => Ui.WindowSize * 0.5f;

    /// <summary>A press on the middle of the world view, held for some frames, moved, then let go.</summary>
    public void WorldPress(int heldFrames, float movePixels = 0f)
    {
        var at = ScreenCentre;
        Ui.PointerDown(UISystem.MousePointerId, at);
        Game.Step();
        if (heldFrames > 1)
            Game.Step(heldFrames - 1);
        Ui.PointerUp(UISystem.MousePointerId, at + new Vector2(movePixels, 0f));
        Game.Step();
    }

    public GameObject? Carried => EngineObject.Alive(Controller.currentPicketItem) ? Controller.currentPicketItem : null;

    /// <summary>A crate standing on the floor in front of the player.</summary>
    public LooseItem CrateAt(Vector3 feet) => LooseProps.Crate(null, feet, 0f);

    /// <summary>Taps a crate on the floor into the hands and waits for its flight to end.</summary>
    public LooseItem PickUpCrate(Vector3 feet)
    {
        var crate = CrateAt(feet);
        Game.Step();
        LookAt(feet + new Vector3(0f, LooseProps.CrateSize / 2f, 0f));
        TapOnce();
        Game.RunFor(0.7f);
        Assert.Same(crate.GameObject, Carried);
        return crate;
    }

    public void Dispose() => Game.Dispose();
}
