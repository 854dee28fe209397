using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content;
using Waystation.Game.Content.Player;

namespace Waystation.Game.Tests.Player;

/// <summary>The smallest world to walk in: a floor, a wall ahead, the player rig with its on-screen controls.</summary>
public sealed class ControlsFixture : IDisposable
{
    public ControlsFixture()
    {
        Game = new GameHarness();
        GameBootstrap.Register(Game.Kernel);
        var floor = new GameObject("Floor");
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f), Center = new Vector3(0f, -0.1f, 0f) });
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, 8f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(40f, 3f, 0.2f) });
        Rig = PlayerRig.Build(Vector3.Zero, 0f);
        Game.Step(10); // settle on the floor
    }

    public GameHarness Game { get; }

    public PlayerRig.Parts Rig { get; }

    public InputState Input => InputState.Current;

    public Vector3 Feet => Rig.Body.Transform.Position;

    public void Dispose() => Game.Dispose();
}
