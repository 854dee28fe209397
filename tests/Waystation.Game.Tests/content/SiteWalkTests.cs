/*
 * Moves a simulated player through the built site in fixed 0.02 s steps and checks where it ends
 * up: at the expected height on kerb, stairs and upper walkway, and still inside when it pushes at
 * an edge. Each case gets its own CharacterController from Walker and drives it by calling
 * SimpleMove directly, without stepping the game's frames.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

public class SiteWalkTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    private const float Step = 0.02f;

    [Theory]
    // From the lot up onto the ground walkway's kerb and along it.
    [InlineData("kerb", 0f, SitePlan.Asphalt, 21.5f, 0f, 1f, 3f, SitePlan.Walk)]
    // From the stair foot up the whole flight onto the upper walkway.
    [InlineData("stairs", 10.5f, SitePlan.Walk, 18.6f, 0f, 1f, 6f, SitePlan.Upper)]
    // Along the upper walkway past every door, staying up.
    [InlineData("upper walkway", 9f, SitePlan.Upper, 25f, -1f, 0f, 7f, SitePlan.Upper)]
    public void A_player_walks_the_way_and_ends_at_the_expected_height(string way, float x, float y, float z, float dx, float dz, float seconds, float endHeight)
    {
        var walker = Walker(new Vector3(x, y + 0.05f, z));
        for (var t = 0f; t < seconds; t += Step)
            walker.SimpleMove(new Vector3(dx, 0f, dz) * 3f, Step);

        Assert.True(MathF.Abs(walker.Transform.Position.Y - endHeight) < 0.1f, $"walking the {way} ended at {walker.Transform.Position}");
        // The walker asks for 3 m/s and must average more than 1 m/s in a straight line: the 6 s
        // stair climb asks for 18 m and needs more than 6.
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(x, y, z)) > seconds, $"the {way} let the player get stuck at {walker.Transform.Position}");
    }

    [Theory]
    [InlineData(-60f, 30f, -1f, 0f)]
    [InlineData(50f, 30f, 1f, 0f)]
    [InlineData(20f, 35f, 0f, 1f)]
    [InlineData(60f, -12f, 1f, 0f)]
    [InlineData(0f, -12f, 0f, -1f)]
    public void Walking_straight_at_an_edge_of_the_site_never_leaves_it(float x, float z, float dx, float dz)
    {
        var walker = Walker(new Vector3(x, 0.1f, z));
        // Twenty seconds at 4 m/s ask for 80 m, so the walker keeps pushing at whatever stops it
        // before then.
        for (var t = 0f; t < 20f; t += Step)
            walker.SimpleMove(new Vector3(dx, 0f, dz) * 4f, Step);

        var p = walker.Transform.Position;
        Assert.InRange(p.X, SitePlan.WestEdge, SitePlan.EastEdge);
        Assert.InRange(p.Z, SitePlan.SouthEdge, SitePlan.NorthEdge);
        Assert.True(p.Y > -0.5f, $"the player fell through the ground at {p}");
    }

    private CharacterController Walker(Vector3 at)
    {
        PhysicsWorld.Install(site.Kernel);
        var go = new GameObject("Walker") { Tag = "Player" };
        // A centre at 0.9 with a height of 1.8 puts the capsule's foot at the object's position,
        // so the heights tested are those of the feet. The speed limit of 5 lies above the 3 and 4
        // the tests ask for.
        var character = go.AddComponent(new CharacterController { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f), MaxStableMoveSpeed = 5f });
        character.Teleport(at);
        return character;
    }
}
