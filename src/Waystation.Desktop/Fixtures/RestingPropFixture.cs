using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using static Waystation.Desktop.Fixtures.FixtureKit;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "resting-prop": a red crate that is not marked static stands still long enough to rest in the
/// merged scenery, then at three and a half seconds moves from the left of the view to the right —
/// the check that a prop leaving the merge is drawn where it now is, and no longer where it was.
/// </summary>
public static class RestingPropFixture
{
    public const float MoveAtSeconds = 3.5f;

    public static void Build()
    {
        Sun(new Vector3(55, 20, 0));
        Box("Ground", new Vector3(0, -0.1f, 10), new Vector3(40, 0.2f, 40), Material("ground", "#9a9a92", "concrete"));
        var crate = Box("Crate", new Vector3(-2.5f, 0.6f, 4), new Vector3(1.2f, 1.2f, 1.2f), Material("crate", "#e02020", emissive: true), isStatic: false);
        crate.AddComponent<MoveOnce>().To = new Vector3(2.5f, 0.6f, 4);
        Camera(new Vector3(0, 1.8f, -3), new Vector3(0, 0.8f, 4), 60f);
    }

    /// <summary>Moves its object once, at <see cref="MoveAtSeconds"/> of game time.</summary>
    private sealed class MoveOnce : Behaviour
    {
        public Vector3 To { get; set; }

        protected override void Update()
        {
            if (Time.TimeSinceStart >= MoveAtSeconds && Transform.Position != To)
                Transform.Position = To;
        }
    }
}
