using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Desktop.Fixtures.FixtureKit;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "axes": the camera looks along +Z at a red block on +X, a blue block on -X and a green one up +Y,
/// with a sign that must read left to right: the check that the window shows the engine's
/// left-handed frame the right way round.
/// </summary>
public static class AxesFixture
{
    public static void Build()
    {
        Sun(new Vector3(55, 20, 0));
        Box("Ground", new Vector3(0, -0.1f, 10), new Vector3(60, 0.2f, 60), Material("ground", "#8c8c84", "checker", 0.5f));
        Box("Plus X", new Vector3(2.5f, 1.5f, 2), new Vector3(1, 1, 1), Material("x", "#e53935", emissive: true));
        Box("Minus X", new Vector3(-2.5f, 1.5f, 2), new Vector3(1, 1, 1), Material("-x", "#1e63e0", emissive: true));
        Box("Plus Y", new Vector3(0, 3.2f, 2), new Vector3(0.6f, 0.6f, 0.6f), Material("y", "#2fbf4a", emissive: true));
        Box("Board", new Vector3(0, 1.5f, 2.1f), new Vector3(3.2f, 0.8f, 0.1f), Material("board", "#202833"));
        Text("LEFT TO RIGHT", new Vector3(0, 1.5f, 2.04f), 0, 0.3f, "#ffffff");
        Camera(new Vector3(0, 1.7f, -4), new Vector3(0, 1.7f, 10), 60f);
    }
}
