using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>Which things that stand still join the merged scenery: a prop does, a piece of a person or a car never does.</summary>
public sealed class RestingRuleTests
{
    [Fact]
    public void A_prop_at_rest_joins_the_merge_but_a_standing_persons_pieces_never_do()
    {
        using var kernel = new TestKernel();
        var material = new Material("plain", Rgba.White);
        var mesh = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build();
        var crate = new GameObject("Crate").AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        var leg = new GameObject("Guest_Leg").AddComponent(new MeshRenderer { Mesh = mesh, Material = material, DynamicBatch = true });
        leg.Transform.Position = new Vector3(2f, 0f, 0f);
        // Merging rules only: nothing goes to a graphics card.
        var batcher = new StaticBatcher(_ => null);
        batcher.Reset(RenderScene.Current);

        // Four seconds of frames with both standing still: well past the two it takes to rest.
        for (var frame = 0; frame < 240; frame++)
            batcher.Refresh(RenderScene.Current);

        Assert.True(batcher.IsMerged(crate), "the crate at rest was not merged");
        Assert.False(batcher.IsMerged(leg), "the standing guest's leg was merged into the scenery");
    }
}
