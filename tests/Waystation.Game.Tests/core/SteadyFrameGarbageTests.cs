using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.UI;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// A frame in which nothing new happens must leave no garbage: the collector would otherwise stop
/// the game every few seconds. Measured on the game's own thread over the real world, with the
/// UI laid out every frame as the window does.
/// </summary>
public class SteadyFrameGarbageTests
{
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData("standing where the player arrives")]
    [InlineData("aiming at a boarded door")]
    [InlineData("holding the hammer")]
    [InlineData("guests and their cars coming and moving")]
    [InlineData("the gas station full: the nozzle in the vehicle at the pump, the queue waiting, the tanker unloading")]
    public void A_steady_frame_in_the_game_world_allocates_nothing(string state)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        switch (state)
        {
            case "aiming at a boarded door":
                var door = RoomManager.instance!.rooms[0].DoorBehaviour()!;
                var leafFoot = door.Transform.TransformPoint(new Vector3(-0.5f, 0.45f, 0f));
                game.StandAndLook(new Vector3(leafFoot.X, leafFoot.Y - 0.4f, door.Transform.Position.Z - 2.2f), leafFoot);
                Assert.Equal(DoorOpen.BoardedNotice, UIController.instance!.HoverName);
                break;
            case "guests and their cars coming and moving":
                RoomManager.instance!.rooms[0].roomSaveable.isRoomReady = true;
                UIController.instance!.OnPressOpenMotelToggle();
                var guests = CustomerManager.instance!;
                game.RunUntil(() => guests.spawnedCustomerParent!.Transform.ChildCount > 0
                    && guests.spawnedCustomerParent.Transform.GetChild(0).GameObject.GetComponent<CustomerMovement>()!.customerStatus == CustomerMovement.CustomerStatus.MovingToCounter, 60f, "a guest walking in");
                // A slow walker, so the guest is still on its way in while the frames are measured, and the next car on the road.
                guests.spawnedCustomerParent!.Transform.GetChild(0).GameObject.GetComponent<Engine.Navigation.NavMeshAgent>()!.Speed = 0.6f;
                guests.StartSpawningCustomers(0f);
                game.Step(2);
                Assert.True(guests.spawnedVehicleParent!.Transform.ChildCount >= 2);
                break;
            case "the gas station full: the nozzle in the vehicle at the pump, the queue waiting, the tanker unloading":
                Playthrough.StationSteps.FillTheStation(game);
                break;
            case "holding the hammer":
                game.Press(Key.Alpha3);
                Assert.NotNull(ToolsManager.HeldTool());
                break;
        }
        var ui = game.Kernel.Get<UISystem>()!;
        Action layout = () => ui.BuildDrawList();
        // Settle: the player has landed, the tutorial's first step is up, and every path of the frame has run once.
        for (var i = 0; i < 300; i++)
            game.Kernel.Step(GameHarness.Frame, layout);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
            game.Kernel.Step(GameHarness.Frame, layout);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{state}: {bytes} bytes over {MeasuredFrames} frames ({bytes / (double)MeasuredFrames:F1} a frame)");
    }
}
