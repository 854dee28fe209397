using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// The gas station's staged views for <c>--scene</c>: world viewpoints of a vehicle fuelling at the
/// pump, the tanker unloading and the busy station (each with its own camera), and the PC's fuel
/// order page seen through the player's eyes.
/// </summary>
public static class StationViewpoints
{
    public static readonly IReadOnlyList<(string Name, StationStaging.Moment Moment, Vector3 Eye, Vector3 Target)> All =
    [
        ("world:pump-fuelling", StationStaging.Moment.PumpFuelling, new Vector3(-44.2f, 2.5f, 3.9f), new Vector3(-49.3f, 0.9f, 2.6f)),
        ("world:tanker", StationStaging.Moment.Tanker, new Vector3(-45f, 3.6f, 19f), new Vector3(-53f, 0.9f, 13.8f)),
        ("world:station-peak", StationStaging.Moment.Peak, new Vector3(-40f, 6f, -6f), new Vector3(-54f, 0.5f, 6f)),
        ("screen:fuel-order", StationStaging.Moment.FuelOrder, Vector3.Zero, Vector3.Zero),
    ];

    public static string Names => string.Join(", ", All.Select(v => v.Name));

    /// <summary>Arranges the staging once the game world is loaded; false for a name that is not one of these.</summary>
    public static bool Open(Kernel kernel, string name)
    {
        var index = All.ToList().FindIndex(v => v.Name == name);
        if (index < 0)
            return false;
        var view = All[index];
        kernel.Scenes.Loaded += scene =>
        {
            if (scene != SceneIndex.GameWorld)
                return;
            new GameObject("Station staging").AddComponent(new StationStaging { moment = view.Moment });
            if (view.Moment == StationStaging.Moment.FuelOrder)
                return;
            var go = new GameObject("Viewpoint " + view.Name);
            go.Transform.SetPositionAndRotation(view.Eye, Euler.LookRotation(view.Target - view.Eye, Vector3.UnitY));
            var camera = go.AddComponent<Camera>();
            camera.Depth = 1000;
            camera.FieldOfView = 70f;
        };
        return true;
    }
}
