/*
 * Checks how StaticBatcher groups see-through objects, using its batch lists and merged vertices
 * instead of a drawn picture. Each test creates a TestKernel first, then calls Scene, which fills
 * the current RenderScene and resets a batcher on it. The tests then change an object, call
 * Refresh so that the batcher notices, and look at the batches again.
 */
using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>See-through scenery (window glass, stains) merges into batches of its own and leaves them the moment it changes, like solid scenery.</summary>
public sealed class SeeThroughMergeTests
{
    /// <summary>
    /// An alpha of 176, below 255, is what makes the pane see-through; the uneven channels make its
    /// tint easy to recognise in merged vertices.
    /// </summary>
    private static readonly Rgba Pane = new(156, 198, 220, 176);

    [Fact]
    public void A_static_pane_is_merged_apart_from_the_wall_beside_it_with_its_tint_and_alpha_in_the_vertices()
    {
        using var kernel = new TestKernel();
        var (batcher, pane) = Scene();

        Assert.True(batcher.IsMerged(pane), "the static pane was drawn on its own");
        // Assert.Single fails on two matches as well as on none, so exactly one see-through batch
        // may exist.
        var glass = Assert.Single(batcher.Batches, b => b.Key.Transparent);
        Assert.Same(pane, Assert.Single(glass.Members).Renderer);
        var wall = Assert.Single(batcher.Batches, b => !b.Key.Transparent);
        Assert.DoesNotContain(wall.Members, m => m.Renderer == pane);
        // Merge is called directly, so the vertex colours can be read without uploading anything.
        Assert.All(StaticBatcher.Merge(glass.Members).Colors, c => Assert.Equal(Pane, c));
    }

    /// <summary>
    /// Each text must match a case in the switch below; one without a case would leave the pane
    /// merged and fail the test.
    /// </summary>
    public static TheoryData<string> Changes => ["switched off", "destroyed", "made solid"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_merged_pane_that_changes_leaves_the_see_through_batch(string change)
    {
        using var kernel = new TestKernel();
        var (batcher, pane) = Scene();
        // Without this check, a pane that had never been merged would pass the switched off and
        // destroyed cases.
        Assert.True(batcher.IsMerged(pane), "the static pane was never merged");

        switch (change)
        {
            case "switched off": pane.GameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(pane.GameObject); break;
            case "made solid": pane.Material!.Color = Pane with { A = 255 }; break;
        }
        kernel.Step();
        batcher.Refresh(RenderScene.Current);

        // The pane is the scene's only see-through object, so its batch has to disappear
        // altogether, not stay behind empty.
        Assert.DoesNotContain(batcher.Batches, b => b.Key.Transparent);
        // A pane turned solid is still static scenery: it joins the solid merge instead.
        Assert.Equal(change == "made solid", batcher.IsMerged(pane));
    }

    [Fact]
    public void A_re_tinted_pane_is_merged_again_with_its_new_alpha()
    {
        using var kernel = new TestKernel();
        var (batcher, pane) = Scene();
        // Only the alpha differs, 176 against 60, so a batch still holding the old colours is
        // caught.
        var fainter = Pane with { A = 60 };

        pane.Material!.Color = fainter;
        batcher.Refresh(RenderScene.Current);

        var glass = Assert.Single(batcher.Batches, b => b.Key.Transparent);
        Assert.All(StaticBatcher.Merge(glass.Members).Colors, c => Assert.Equal(fainter, c));
    }

    [Fact]
    public void A_stain_left_lying_rests_in_a_see_through_batch_and_leaves_it_when_mopped_away()
    {
        using var kernel = new TestKernel();
        var (batcher, _) = Scene();
        var stainMesh = new MeshBuilder().Cylinder(0.4f, 0.4f, 0.004f, 9, Matrix4x4.Identity).Build();
        // Made after Scene has reset the batcher and not marked Static, so it can join a batch
        // only by resting through the refreshes below.
        var stain = new GameObject("Stain").AddComponent(new MeshRenderer { Mesh = stainMesh, Material = new Material("stain", new Rgba(59, 47, 34, 200)) });

        // Four seconds of frames with the stain lying there: well past the two it takes to rest.
        for (var frame = 0; frame < 240; frame++)
            batcher.Refresh(RenderScene.Current);
        Assert.True(batcher.IsMerged(stain), "the stain at rest was still drawn on its own");
        // The key's Resting flag keeps the stain apart from the static pane, which is see-through
        // too.
        Assert.Contains(batcher.Batches, b => b.Key is { Transparent: true, Resting: true } && b.Members.Any(m => m.Renderer == stain));

        // The mop switches the stain off.
        stain.GameObject.SetActive(false);
        // One refresh is enough to leave the merge, whereas joining it took a long rest.
        batcher.Refresh(RenderScene.Current);

        Assert.False(batcher.IsMerged(stain), "the mopped stain stayed in the merge");
        // Nothing else in the scene rests, so no resting batch may remain.
        Assert.DoesNotContain(batcher.Batches, b => b.Key.Resting);
    }

    /// <summary>A static wall and a static see-through pane in front of it, merged; nothing goes to a graphics card.</summary>
    private static (StaticBatcher Batcher, MeshRenderer Pane) Scene()
    {
        // Both objects share this mesh, so the materials alone account for their landing in
        // different batches.
        var mesh = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build();
        new GameObject("Wall").AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material("wall", Rgba.White), Static = true });
        var pane = new GameObject("Pane").AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material("glass", Pane), Static = true });
        pane.Transform.Position = new Vector3(0f, 0f, -1f);
        var batcher = new StaticBatcher(_ => null);
        // Comes after both objects exist: Reset merges static things at once, which is why callers
        // can test IsMerged without a Refresh.
        batcher.Reset(RenderScene.Current);
        return (batcher, pane);
    }
}
