using System.Runtime.CompilerServices;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;

namespace Waystation.Desktop;

/// <summary>
/// Tells the bench when the scene has settled, so it measures the steady frame a player lives in:
/// the game world (when entered) is started with its loading screen gone, and the merged scenery
/// has stopped changing — no patch re-merged and no resting prop joining — for longer than a
/// prop takes to come to rest.
/// </summary>
public sealed class SceneSettling(bool inWorld)
{
    /// <summary>Unchanged frames that count as settled: more than the two seconds (and a check) a prop needs to rest in the merge.</summary>
    public const int QuietFrames = 150;

    private (int Merged, int Batches, int Meshes, int Renderers, int Static) last = (-1, -1, -1, -1, -1);

    /// <summary>Frames the merge has stayed as it is.</summary>
    public int Quiet { get; private set; }

    /// <summary>Looks at the frame just drawn; true once the scene has settled.</summary>
    public bool Check(StaticBatcher batcher, RenderScene scene)
    {
        if (inWorld && !WorldStarted())
        {
            Quiet = 0;
            return false;
        }
        var now = (batcher.MergedRenderers, batcher.BatchCount, MeshesOf(batcher), scene.Renderers.Count, scene.StaticVersion);
        Quiet = now == last ? Quiet + 1 : 0;
        last = now;
        return Quiet >= QuietFrames;
    }

    /// <summary>Which merged meshes are on the card: a patch merged again gets a new one, even when every count stays the same.</summary>
    private static int MeshesOf(StaticBatcher batcher)
    {
        var mix = 0;
        foreach (var batch in batcher.Batches)
            mix ^= batch.Gpu == null ? 0 : RuntimeHelpers.GetHashCode(batch.Gpu);
        return mix;
    }

    private static bool WorldStarted() =>
        EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted
        && EngineObject.Alive(GameManager.instance) && !GameManager.instance.isLoadingScreenShown;
}
