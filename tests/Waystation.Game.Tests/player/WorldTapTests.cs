/*
 * Covers how a press on the world view becomes a tap, using a crate in the aim as the witness: it
 * is carried only if a tap went through. Presses go in through the UI system's pointer calls, with
 * frames stepped between them, because both the length of a press and its movement decide the
 * result. Other fingers and advertisements must neither complete nor revive a press.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Game.Tests.Player;

public class WorldTapTests
{
    /// <summary>
    /// Each caller owns the returned fixture and disposes of it.
    /// </summary>
    private static InteractionFixture FacingACrate()
    {
        var f = new InteractionFixture();
        f.CrateAt(new Vector3(0f, 0f, 1.5f));
        f.Game.Step();
        f.LookAt(new Vector3(0f, 0.25f, 1.5f));
        return f;
    }

    [Theory]
    [InlineData(12, 0f, true)]     // 0.2 s, still
    [InlineData(29, 0f, true)]     // just under half a second
    [InlineData(31, 0f, false)]    // just over
    [InlineData(36, 0f, false)]    // 0.6 s
    [InlineData(12, 0.2f, true)]   // a tremble under a quarter pixel
    [InlineData(12, 1f, false)]    // one pixel is a look, not a tap
    public void A_press_on_the_world_view_taps_only_when_short_and_still(int heldFrames, float movePixels, bool taps)
    {
        using var f = FacingACrate();
        // At 60 frames a second, 29 frames are about 0.48 s and 31 about 0.52 s, one on each side
        // of the half-second limit.
        f.WorldPress(heldFrames, movePixels);
        Assert.Equal(taps, f.Carried != null);
    }

    [Fact]
    public void The_release_of_another_finger_does_not_end_the_tap_in_progress()
    {
        using var f = FacingACrate();
        var at = f.ScreenCentre;
        f.Ui.PointerDown(UISystem.MousePointerId, at);
        f.Game.Step();
        f.Ui.PointerDown(7, at + new Vector2(200f, -100f));
        f.Game.Step();
        f.Ui.PointerUp(7, at + new Vector2(200f, -100f));
        f.Game.Step();
        Assert.Null(f.Carried);
        // An empty hand alone could also mean that the press was dropped; this shows that it is
        // still waiting for its own release.
        Assert.True(f.Tap.IsTapInProgress);

        f.Ui.PointerUp(UISystem.MousePointerId, at);
        f.Game.Step();
        Assert.NotNull(f.Carried);
    }

    [Fact]
    public void An_interstitial_shown_during_a_press_cancels_the_tap()
    {
        using var f = FacingACrate();
        var at = f.ScreenCentre;
        f.Ui.PointerDown(UISystem.MousePointerId, at);
        f.Game.Step(3);
        f.Tap.OnInGameAd();
        // Three frames without movement would otherwise count as a tap.
        f.Ui.PointerUp(UISystem.MousePointerId, at);
        f.Game.Step();
        Assert.Null(f.Carried);
        Assert.False(f.Tap.IsTapInProgress);

        // The cancellation applies to that one press; the next works as usual.
        f.WorldPress(5);
        Assert.NotNull(f.Carried);
    }
}
