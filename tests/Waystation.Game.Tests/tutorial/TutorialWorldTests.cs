/*
 * Enters the full game world and checks that its tutorial can be finished: each step must have one
 * kind of trigger, and a new player must get through the first ones by key, click and walking. The
 * first test compares both step lists with the trigger objects placed in the world. The second
 * plays the opening steps through real input, so it also depends on the HUD, the player's movement
 * and the door's position.
 */
using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Tutorial;
using Waystation.Game.Motel;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Tutorial;

/// <summary>The tutorial in the real world: what starts, what the panel offers, and the places that finish the walking steps.</summary>
public class TutorialWorldTests
{
    /// <summary>
    /// Steps finished by reports from game events. That leaves 0 to 5 and 8 to be finished by a
    /// Next button or by reaching a place.
    /// </summary>
    private static readonly int[] EventSteps = [6, 7, 9, 10, 11, 12, 13, 14, 15];

    [Fact]
    public void Both_lists_leave_the_game_events_their_fixed_steps_and_every_other_step_has_a_button_or_a_place()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var tutorial = TutorialManager.instance!;
        var triggers = game.Kernel.World.Objects.Select(o => o.GetComponent<TutorialTriggerDetecter>()).OfType<TutorialTriggerDetecter>().ToList();
        Assert.All(triggers, t => Assert.Equal(TutorialBuilder.TriggerName + t.tutorialIndex, t.Name));

        foreach (var list in new[] { tutorial.tutorial, tutorial.variantBTutorial })
        {
            Assert.Equal(16, list.Count);
            for (var step = 0; step < list.Count; step++)
            {
                var byPlace = triggers.Any(t => t.tutorialIndex == step);
                var byButton = list[step].panelButton;
                // An event step may have neither a place nor a button; any other step needs
                // exactly one. With neither, as could happen to step 8, the player would be stuck
                // there, and with both, two sources would compete for it.
                Assert.True(EventSteps.Contains(step) ? !byPlace && !byButton : byPlace ^ byButton, $"step {step}: place {byPlace}, button {byButton}");
                Assert.False(string.IsNullOrWhiteSpace(list[step].taskText));
                // Missing hints are allowed, but active ones may belong only to the current step,
                // in the unused list too.
                Assert.False(list[step].tutorialObjects is { ActiveSelf: true } && step != tutorial.instructionCounter, $"hints of step {step} are shown");
            }
        }
        Assert.Contains("PC", tutorial.tutorial[TutorialBuilder.AtComputer].taskText);
    }

    [Fact]
    public void A_new_player_reads_on_with_Enter_and_walking_into_room_101s_doorway_finishes_the_walk()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var tutorial = TutorialManager.instance!;
        var hud = UIController.instance!;
        var next = game.Kernel.World.Objects.First(o => o.Name == "Tutorial Next Button");
        Assert.True(tutorial.IsRunning);
        Assert.Equal(tutorial.tutorial[0].taskText, hud.tutorialPanelText!.Text);
        Assert.True(next.ActiveInHierarchy);

        // Enter finishes step 0 and the click step 1, so the walk to the room door is step 2.
        game.Press(Key.Enter);
        game.Click(next);
        Assert.Equal(TutorialBuilder.AtRoomDoor, tutorial.instructionCounter);
        Assert.False(next.ActiveInHierarchy, "a walking step has no Next button");
        // Enter must do nothing on a step without a Next button, or the player could skip the
        // walk.
        game.Press(Key.Enter);
        Assert.Equal(TutorialBuilder.AtRoomDoor, tutorial.instructionCounter);
        Assert.True(tutorial.CurrentTask!.tutorialObjects!.ActiveSelf, "the footprints and arrows show the way");

        // From a few steps out on the lot, the player walks straight at the door of room 101.
        var door = RoomManager.instance!.rooms[0].Door!.Transform.Position;
        // Starts five units in front of the door, looking at a point 1.6 above its origin, so that
        // moving forward leads into the doorway. The assertion after it proves that the starting
        // spot does not finish the step by itself.
        game.StandAndLook(new Vector3(door.X, 0.05f, door.Z - 5f), door + new Vector3(0f, 1.6f, 0f));
        Assert.Equal(TutorialBuilder.AtRoomDoor, tutorial.instructionCounter);
        InputState.Current.Move = new Vector2(0f, 1f);
        game.RunUntil(() => tutorial.instructionCounter == TutorialBuilder.AtRoomDoor + 1, 6f, "the walk into the doorway to finish the step");
        // The move input stays as set until changed, so it is released once the step is done.
        InputState.Current.Move = Vector2.Zero;

        Assert.False(tutorial.tutorial[TutorialBuilder.AtRoomDoor].tutorialObjects!.ActiveSelf);
        Assert.Equal(tutorial.tutorial[3].taskText, hud.tutorialPanelText.Text);
        Assert.True(next.ActiveInHierarchy);
    }
}
