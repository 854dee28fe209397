using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;

namespace Waystation.Game.Tests;

/// <summary>
/// The player's body in the built world, for the harness: stand somewhere, look at a point, and tap
/// what the crosshair rests on — the same input a person gives, without walking every step.
/// </summary>
public static class WorldPlayer
{
    /// <summary>Puts the player's feet at a spot, lets the body settle, then turns the view to the point.</summary>
    public static void StandAndLook(this GameHarness _game, Vector3 _feet, Vector3 _point)
    {
        _game.Teleport(_feet);
        _game.LookAt(_point);
    }

    /// <summary>Puts the player's feet at a spot and lets the body settle (doorway volumes notice it).</summary>
    public static void Teleport(this GameHarness _game, Vector3 _feet)
    {
        PlayerController.instance!.GameObject.GetComponent<CharacterController>()!.Teleport(_feet);
        _game.Step(3);
    }

    /// <summary>Turns the view to a point and runs a frame so the aim picks up what lies there.</summary>
    public static void LookAt(this GameHarness _game, Vector3 _point)
    {
        var body = PlayerController.instance!.GameObject;
        var to = _point - PlayerInteraction.instance!.Transform.Position;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        body.GetComponent<FirstPersonMotor>()!.SetLook(yaw, pitch);
        _game.Step();
    }

    /// <summary>A still click (or E) on the world view: what the crosshair aims at is tapped, then the held tool acts.</summary>
    public static void Tap(this GameHarness _game)
    {
        InputState.Current.TapOnce();
        _game.Step();
        InputState.Current.BeginFrame();
    }

    /// <summary>The object the crosshair rests on now, or null.</summary>
    public static GameObject? Aimed() =>
        EngineObject.Alive(PlayerInteraction.instance) && PlayerInteraction.instance.currentInteractingObj is Behaviour aimed ? aimed.GameObject : null;
}
