/*
 * Pins down the arithmetic that steers a car: degrees per frame, the turn limited by them, and the
 * straight step. The functions are static and are handed positions and frame time, so no harness
 * is needed.
 */
using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel.Guests;

public class CarSteeringTests
{
    /// <summary>
    /// The rows fit (speed + distance² / 10) × frame: (60 + 10) × 0.1 = 7 and (30 + 250) × 0.5 =
    /// 140.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 0.1f, 6f)]
    [InlineData(60f, 10f, 0.1f, 7f)]
    [InlineData(30f, 50f, 0.5f, 140f)]
    public void A_car_turns_faster_the_farther_its_point_is(float speed, float distance, float frame, float degrees) =>
        Assert.Equal(degrees, CarSteering.TurnDegrees(speed, distance, frame), 3);

    [Fact]
    public void A_turn_takes_at_most_the_frames_degrees_and_lands_on_the_facing_once_within_them()
    {
        var facing = Quaternion.Identity;
        var target = new Vector3(10f, 0f, 0f);
        var turned = CarSteering.Turn(facing, Vector3.Zero, target, 60f, 0.1f);
        Assert.Equal(CarSteering.TurnDegrees(60f, 10f, 0.1f), CarSteering.AngleBetween(facing, turned), 2);

        var want = Euler.LookRotation(target, Vector3.UnitY);
        // With no angle left to turn, the result must equal the wanted facing exactly, without
        // drifting.
        Assert.Equal(want, CarSteering.Turn(want, Vector3.Zero, target, 60f, 0.1f));
    }

    [Fact]
    public void A_step_moves_straight_at_the_speed_and_stops_exactly_on_the_point()
    {
        Assert.Equal(new Vector3(2f, 0f, 0f), CarSteering.Step(Vector3.Zero, new Vector3(10f, 0f, 0f), 2f));
        // Only 1.5 remain of a possible 2, so the step is cut short instead of overshooting.
        Assert.Equal(new Vector3(1.5f, 0f, 0f), CarSteering.Step(Vector3.Zero, new Vector3(1.5f, 0f, 0f), 2f));
    }
}
