/*
 * Checks how a slider turns pointer positions and values set by code into its own value, and when
 * it reports a change. The Slider helper starts each one at its minimum, on a track 400 long, so a
 * pointer at 15 + 400 × f stands at the fraction f of the range.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A slider whose track (inside the handle's half-width margins) runs from x 15 to x 415.</summary>
    private static UISlider Slider(UIFixture ui, float min, float max, bool wholeNumbers)
    {
        var slider = UIControlFactory.Slider(ui.Root, "sensitivity", min, max, min, wholeNumbers);
        slider.RectTransform.Place(Vector2.Zero, new Vector2(0, 100), new Vector2(430, 40));
        ui.Step();
        return slider;
    }

    /// <summary>
    /// The value is min + (max - min) × along, then rounded for whole numbers. From 1 to 20 the
    /// middle is 10.5 and must give 11, so a half may not round to the even number, 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 0.33f, 3f)]
    [InlineData(0f, 10f, true, 0.36f, 4f)]
    [InlineData(0f, 10f, false, 0.36f, 3.6f)]
    [InlineData(1f, 20f, true, 0.5f, 11f)]
    [InlineData(0f, 10f, true, -0.5f, 0f)]
    [InlineData(0f, 10f, true, 1.5f, 10f)]
    public void A_press_on_the_track_sets_the_value_under_the_pointer(float min, float max, bool wholeNumbers, float along, float expected)
    {
        using var ui = new UIFixture();
        var slider = Slider(ui, min, max, wholeNumbers);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        // Presses beyond the ends land on the slider's own edges and clamp.
        ui.Press(Math.Clamp(15 + 400 * along, 1, 429), 120);

        Assert.Equal(expected, slider.Value, 4);
        // The slider already stands at min, so a press that gives min changes nothing and must not
        // be reported.
        Assert.Equal(expected == min ? [] : new[] { slider.Value }, reported);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_in_whole_steps_and_stops_at_the_ends()
    {
        using var ui = new UIFixture();
        var slider = Slider(ui, 0, 10, wholeNumbers: true);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        ui.Press(15 + 400 * 0.3f, 120);
        ui.MoveTo(15 + 400 * 0.32f, 120);
        // 0.76 of the range is 7.6, which rounds to 8. The next move leaves the slider's rectangle
        // altogether, yet the held pointer still drives it, to the end at 10.
        ui.MoveTo(15 + 400 * 0.76f, 125);
        ui.MoveTo(900, 300);
        ui.Release(900, 300);

        // The second position rounds to the same whole number, so it is not reported again.
        Assert.Equal([3f, 8f, 10f], reported);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
    }

    [Theory]
    [InlineData(true, 3.5f, 4f)]
    [InlineData(true, -2f, 0f)]
    [InlineData(true, 12f, 10f)]
    [InlineData(false, 3.25f, 3.25f)]
    [InlineData(false, float.NaN, 0f)]
    public void A_value_set_by_code_is_kept_in_range_and_rounded_for_whole_numbers(bool wholeNumbers, float input, float expected)
    {
        using var ui = new UIFixture();
        var slider = Slider(ui, 0, 10, wholeNumbers);
        slider.Value = input;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var ui = new UIFixture();
        var slider = Slider(ui, 0, 10, wholeNumbers: true);
        slider.Value = 5;
        slider.Interactable = false;

        // Were the slider to react, the press at 20 would give 0 and the move to 400 would give
        // 10; both differ from 5, so either would show.
        ui.Press(20, 120);
        ui.MoveTo(400, 120);
        ui.Release(400, 120);

        Assert.Equal(5f, slider.Value);
    }
}
