using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Content.Player;

/// <summary>
/// The four hand tools as low-poly models (each part in its own material: wooden handles, steel, plastic, cotton) under the player's tool holder, all put away at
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
    private static readonly Material Steel = new("Tool_Steel", Rgba.Hex("#8a9099")) { Texture = "metal" };
    private static readonly Material Clamp = new("Tool_Clamp", Rgba.Hex("#2f6fb8"));
    private static readonly Material Cotton = new("Tool_Cotton", Rgba.Hex("#ece8dc")) { Texture = "carpet", TextureScale = 4f };
    private static readonly Material Bristle = new("Tool_BroomBristle", Rgba.Hex("#3b3632"));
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
        var mop = Tool(holder, ToolNames.Mop, ToolShapes.MopHandle(), Handle, new Vector3(0f, 0.1f, 0f), Vector3.Zero);
        var (clamp, strands) = ToolShapes.MopHead();
        Part(mop, "Clamp", clamp, Clamp);
        Part(mop, "Strands", strands, Cotton);
        mop.AddComponent(new BrushTool { brushToolSound = new AudioClip("tool_mop", 0.4f) });
    }

    private static void DustBin(GameObject holder)
    {
        // The pan held level in front, its mouth away from the player, the hand brush lying in it.
        var pan = Tool(holder, ToolNames.DustBin, ToolShapes.DustPan(), Plastic, new Vector3(-0.05f, 0.12f, 0.1f), new Vector3(-12f, -8f, 4f));
        var (back, bristles) = ToolShapes.HandBrush();
        Part(pan, "Brush back", back, Handle);
        Part(pan, "Brush bristles", bristles, Bristle);
        pan.AddComponent(new DustBinTool { toolSound = new AudioClip("tool_dustbin", 0.3f) });
    }

    private static void Hammer(GameObject holder)
    {
        var hammer = Tool(holder, ToolNames.Hammer, ToolShapes.HammerHandle(), Handle, new Vector3(0f, 0.04f, 0f), new Vector3(-15f, 0f, 14f));
        Part(hammer, "Head", ToolShapes.HammerHead(), Steel);
        hammer.AddComponent(new HammerTool { toolSound = new AudioClip("tool_hammer", 0.3f) });
    }

    private static void PaintBrush(GameObject holder)
    {
        var brush = Tool(holder, ToolNames.PaintBrush, ToolShapes.BrushHandle(), Handle, new Vector3(0f, 0.1f, 0f), new Vector3(-20f, 0f, 10f));
        Part(brush, "Ferrule", ToolShapes.Ferrule(), Steel);
        var tip = Part(brush, "Bristles", ToolShapes.Bristles(), CleanBristles);
        tip.Transform.LocalPosition = new Vector3(0f, 0.105f, 0f);
        brush.AddComponent(new PaintBrushTool
        {
            brushMesh = tip,
            defaultMaterial = CleanBristles,
            toolSound = new AudioClip("tool_paint", 0.3f),
        });
    }

    /// <summary>One more part of a tool in its own material, moving with it.</summary>
    private static GameObject Part(GameObject tool, string name, MeshBuilder shape, Material material)
    {
        var part = new GameObject(name, tool.Transform);
        part.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = material });
        return part;
    }

    private static GameObject Tool(GameObject holder, string name, MeshBuilder shape, Material material, Vector3 grip, Vector3 tilt)
    {
        var tool = new GameObject(name, holder.Transform) { Tag = ToolNames.Tag };
        tool.Transform.LocalPosition = grip;
        tool.Transform.LocalEulerAngles = tilt;
        tool.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = material });
        tool.AddComponent<Animator>();
        tool.SetActive(false);
        return tool;
    }
}
