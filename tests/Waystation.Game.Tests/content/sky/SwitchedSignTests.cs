using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Sky;
using Waystation.Game.Tests.Site;

namespace Waystation.Game.Tests.Sky;

/// <summary>The signs by the road light with the lot's lamps: on from dusk, off in the morning.</summary>
public class SwitchedSignTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    [Theory]
    // sign, a point on its lit face, hour, lit
    [InlineData("pylon", -2.6f, 4.8f, -4.9f, 12f, false)]
    [InlineData("pylon", -2.6f, 4.8f, -4.9f, 23f, true)]
    [InlineData("gas price board", -35f, 4.05f, -4.2f, 12f, false)]
    [InlineData("gas price board", -35f, 4.05f, -4.2f, 21f, true)]
    [InlineData("gas price board", -35f, 4.05f, -4.2f, 7f, false)]
    public void A_roadside_sign_glows_from_dusk_to_morning(string sign, float x, float y, float z, float hour, bool lit)
    {
        var glowing = site.Map.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Material is { Emissive: true, SwitchedLamp: true })
            .ToList();

        Assert.True(glowing.Any(r => HasFaceAround(r, new Vector3(x, y, z))), $"the {sign}'s face is not switched with the lamps");
        Assert.Equal(lit, DaylightCurve.At(hour).LampsOn);
    }

    /// <summary>A vertex of the glowing mesh within a metre of the point, in the site's space.</summary>
    private static bool HasFaceAround(MeshRenderer renderer, Vector3 point)
    {
        var world = renderer.Transform.LocalToWorld;
        return renderer.Mesh!.Positions.Any(p => Vector3.Distance(Vector3.Transform(p, world), point) < 1.2f);
    }
}
