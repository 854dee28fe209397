using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Content.Player;

/// <summary>
/// The four hand tools as simple low-poly models under the player's tool holder, all put away at
/// first, and the tool manager with the reach each tool adds.
/// </summary>
public static class ToolModels
{
    /// <summary>The extra reach of each tool, in metres: the mop and the brush reach a little further, the hammer works close.</summary>
    public static readonly ToolsInteractionDistance[] Reach =
    [
        new(ToolNames.Mop, 1f),
        new(ToolNames.DustBin, 0.75f),
        new(ToolNames.Hammer, 0.5f),
        new(ToolNames.PaintBrush, 1.5f),
    ];

    private static readonly Material Handle = new("Tool_Handle", Rgba.Hex("#b08350")) { Texture = "wood", TextureScale = 1f };
    private static readonly Material Plastic = new("Tool_Plastic", Rgba.Hex("#3f8f5a"));
    private static readonly Material Steel = new("Tool_Steel", Rgba.Hex("#70767f"));
    private static readonly Material CleanBristles = new("Tool_Bristles", Rgba.Hex("#e8dcc0"));

    /// <summary>Builds the tools under <paramref name="holder"/> and the manager that takes them in hand.</summary>
    public static ToolsManager Build(GameObject holder)
    {
        Mop(holder);
        DustBin(holder);
        Hammer(holder);
        PaintBrush(holder);
        var manager = new GameObject("ToolsManager").AddComponent(new ToolsManager
        {
            toolsDistance = [.. Reach],
            fallbackToolParent = holder,
        });
        return manager;
    }

    private static void Mop(GameObject holder)
    {
        var shape = new MeshBuilder()
            .Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.03f, 0.7f, 0.03f), Rgba.White)
            .Box(new Vector3(0f, -0.27f, 0.02f), new Vector3(0.22f, 0.05f, 0.08f), Rgba.Hex("#d8d8d0"));
        Tool(holder, ToolNames.Mop, shape, Handle).AddComponent(new BrushTool { brushToolSound = new AudioClip("tool_mop", 0.4f) });
    }

    private static void DustBin(GameObject holder)
    {
        var shape = new MeshBuilder()
            .Box(new Vector3(0f, -0.05f, 0.06f), new Vector3(0.24f, 0.02f, 0.2f), Rgba.White)
            .Box(new Vector3(0f, 0.01f, -0.04f), new Vector3(0.24f, 0.12f, 0.02f), Rgba.White)
            .Box(new Vector3(0f, 0.1f, -0.08f), new Vector3(0.03f, 0.16f, 0.03f), Rgba.Hex("#2e6b43"));
        Tool(holder, ToolNames.DustBin, shape, Plastic).AddComponent(new DustBinTool { toolSound = new AudioClip("tool_dustbin", 0.3f) });
    }

    private static void Hammer(GameObject holder)
    {
        var shape = new MeshBuilder()
            .Box(new Vector3(0f, 0f, 0f), new Vector3(0.03f, 0.3f, 0.03f), Rgba.Hex("#b08350"))
            .Box(new Vector3(0f, 0.16f, 0.02f), new Vector3(0.05f, 0.05f, 0.14f), Rgba.White);
        Tool(holder, ToolNames.Hammer, shape, Steel).AddComponent(new HammerTool { toolSound = new AudioClip("tool_hammer", 0.3f) });
    }

    private static void PaintBrush(GameObject holder)
    {
        var shape = new MeshBuilder()
            .Box(new Vector3(0f, -0.04f, 0f), new Vector3(0.03f, 0.18f, 0.02f), Rgba.White)
            .Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.09f, 0.04f, 0.025f), Rgba.Hex("#9aa0a8"));
        var brush = Tool(holder, ToolNames.PaintBrush, shape, Handle);
        var tip = new GameObject("Bristles", brush.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        tip.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.085f, 0.07f, 0.02f), Rgba.White).Build(),
            Material = CleanBristles,
        });
        brush.AddComponent(new PaintBrushTool
        {
            brushMesh = tip,
            defaultMaterial = CleanBristles,
            toolSound = new AudioClip("tool_paint", 0.3f),
        });
    }

    private static GameObject Tool(GameObject holder, string name, MeshBuilder shape, Material material)
    {
        var tool = new GameObject(name, holder.Transform) { Tag = ToolNames.Tag };
        tool.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 10f);
        tool.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = material });
        tool.AddComponent<Animator>();
        tool.SetActive(false);
        return tool;
    }
}
