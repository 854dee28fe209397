/*
 * Checks what the in-game HUD displays by calling its update methods and reading back label texts,
 * tints and visibility. All the tests except the fuel gauge one get a running world from a shared
 * helper, which hands over the harness together with the live controller; the test then owns that
 * harness and disposes it when it ends. Text and visibility are asserted separately, because
 * several readouts keep their text while hidden. The fuel gauge test needs no world, since it
 * compares only the string returned by a static formatter.
 */
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Ui;

public class HudReadoutTests
{
    /// <summary>
    /// Starts the app before entering the world, then runs one frame so the tests see the HUD after
    /// an update. The controller singleton is read last, once the world that supplies it has been
    /// entered. The caller must dispose the returned harness.
    /// </summary>
    private static (GameHarness Game, UIController Hud) World()
    {
        var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        game.Step();
        return (game, UIController.instance!);
    }

    [Fact]
    public void On_entering_the_world_only_the_clock_cash_pause_and_tool_buttons_show_and_the_cash_carries_its_sign()
    {
        var (game, hud) = World();
        using var _ = game;

        Assert.Equal("300$", hud.CashText!.Text);
        Assert.True(game.IsOnScreen(hud.timeLabel!) && game.IsOnScreen(hud.dayLabel!) && game.IsOnScreen(hud.CashText));
        Assert.Equal(("Tuesday", "06:00 AM"), (hud.dayLabel!.Text, hud.timeLabel!.Text));
        // ActiveInHierarchy also counts inactive parents, so a widget passes here whether it or
        // something above it is switched off.
        foreach (var hidden in new[] { hud.pausePanel, hud.toolOpenPanel, hud.pcClickPanel, hud.boxClickPanel, hud.paintCountContainer, hud.gameProgressContainer, hud.counterCheckOutContainer, hud.customerRequestPanel, hud.counterModePanel })
            Assert.False(hidden!.ActiveInHierarchy, hidden.Name + " should be hidden at the start");
        Assert.False(hud.instructionsText!.GameObject.ActiveInHierarchy);
        Assert.False(hud.hoverItemNameText!.GameObject.ActiveInHierarchy);
        Assert.False(hud.pickButton!.GameObject.ActiveInHierarchy);
        Assert.False(hud.adsTimerDisplay!.GameObject.ActiveInHierarchy);
        Assert.True(hud.fpsModePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void After_the_first_change_of_cash_the_label_shows_the_bare_amount()
    {
        var (game, hud) = World();
        using var _ = game;

        // The label prints exactly the string it is handed: 180 becomes "180", while the starting
        // balance reads "300$". Setting playerCash alone is not relied on to refresh it, hence the
        // explicit call.
        PlayerDataManager.instance!.playerData!.playerCash = 180;
        hud.SetCashText(PlayerDataManager.instance.playerData.playerCash.ToString());

        Assert.Equal("180", hud.CashText!.Text);
    }

    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(1, true, "1")]
    [InlineData(12, true, "12")]
    public void A_waiting_badge_shows_only_while_someone_waits(int count, bool shown, string text)
    {
        var (game, hud) = World();
        using var _ = game;
        // Starting from 5 makes the badges visible first, so the zero case has to hide them and
        // overwrite an old number instead of passing on untouched labels.
        hud.UpdateMotelWaitingCustomerText(5);
        hud.UpdateSuperStoreWaitingCustomerText(5);
        hud.UpdateGasStationWaitingCustomers(5);

        hud.UpdateMotelWaitingCustomerText(count);
        hud.UpdateSuperStoreWaitingCustomerText(count);
        hud.UpdateGasStationWaitingCustomers(count);

        foreach (var label in new[] { hud.motelCustomerWaitingText!, hud.superStoreCustomerWaitingText!, hud.gasStationCustomerWaitingText! })
        {
            // The text is written even when the badge is hidden: a count of 0 leaves "0" in a
            // label that is off screen.
            Assert.Equal(text, label.Text);
            Assert.Equal(shown, game.IsOnScreen(label));
        }
    }

    [Theory]
    [InlineData(3, "Displaying Ad In: 3 Seconds")]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    public void The_ad_countdown_shows_only_above_zero(int seconds, string? expected)
    {
        var (game, hud) = World();
        using var _ = game;

        hud.UpdateAdsTimer(seconds);

        Assert.Equal(expected, hud.adsTimerText);
        // Visibility is switched on the label's parent, not on the label. With 3 seconds the
        // parent is active; with 0 or -1 it is inactive, the label is emptied and adsTimerText is
        // null.
        Assert.Equal(expected != null, hud.adsTimerDisplay!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(expected ?? "", hud.adsTimerDisplay.Text);
    }

    [Theory]
    [InlineData(true, "Trash 3/12", true)]
    [InlineData(false, "Trash 3/12", false)]
    public void The_progress_line_is_shown_or_hidden_with_its_text_in_the_first_child(bool enable, string text, bool shown)
    {
        var (game, hud) = World();
        using var _ = game;

        hud.UpdateGameProgressText(enable, text);

        // Hiding does not skip the write: with enable false the first child still receives "Trash
        // 3/12", but GameProgressText reports null because nothing is shown.
        Assert.Equal(shown, hud.gameProgressContainer!.ActiveSelf);
        Assert.Equal(text, hud.gameProgressContainer.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.UIText>()!.Text);
        Assert.Equal(shown ? text : null, hud.GameProgressText);
    }

    [Fact]
    public void A_room_progress_reads_the_paint_text_then_trash_cleared_out_of_the_total()
    {
        var (game, hud) = World();
        using var _ = game;

        // The counts are appended as cleared/total straight after the caller's text, so that text
        // must bring its own trailing space: "trash " plus 3 and 12 gives "trash 3/12".
        hud.SetRoomProgress("Walls painted, trash ", true, 3, 12);

        Assert.Equal("Walls painted, trash 3/12", hud.GameProgressText);
    }

    [Theory]
    [InlineData("Open the motel on the PC", true)]
    [InlineData("", false)]
    public void The_tutorial_panel_hides_when_there_is_nothing_to_say(string text, bool shown)
    {
        var (game, hud) = World();
        using var _ = game;
        // Shows the panel once beforehand, so the empty text has something to hide and to clear.
        hud.UpdateTutorialPanel("Something");

        hud.UpdateTutorialPanel(text);

        Assert.Equal(shown, game.IsOnScreen(hud.tutorialPanelText!));
        Assert.Equal(text, hud.tutorialPanelText!.Text);
    }

    [Fact]
    public void The_paint_count_is_written_into_its_second_child_without_showing_the_container()
    {
        var (game, hud) = World();
        using var _ = game;

        hud.SetPaintCountContainer(7);

        // The lookup is by child position, so reordering the container's children breaks it even
        // if the count is still written correctly.
        Assert.Equal("7", hud.paintCountContainer!.Transform.GetChild(1).GameObject.GetComponent<Engine.UI.UIText>()!.Text);
        Assert.False(hud.paintCountContainer.ActiveSelf);
    }

    /// <summary>
    /// Stock keeps at least one decimal and at most two, while capacity has two in each case.
    /// 80.125 lies exactly halfway between two results and is expected to round up to 80.13.
    /// </summary>
    [Theory]
    [InlineData(125.5f, 500f, "125.5L / 500.00L")]
    [InlineData(0f, 500f, "0.0L / 500.00L")]
    [InlineData(80.125f, 250f, "80.13L / 250.00L")]
    public void The_fuel_gauge_reads_litres_in_stock_over_the_capacity(float reserve, float capacity, string expected) =>
        Assert.Equal(expected, HudFormat.FuelGauge(reserve, capacity));

    [Fact]
    public void The_pick_button_takes_the_tint_it_is_given()
    {
        var (game, hud) = World();
        using var _ = game;
        var green = new Rgba(60, 200, 90);

        hud.SetPickBtnColor(green);

        Assert.Equal(green, hud.pickButton!.GetComponent<Engine.UI.UIImage>()!.Color);
        Assert.Equal(green, hud.PickButtonColor);
    }
}
