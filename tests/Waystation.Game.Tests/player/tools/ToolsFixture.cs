/*
 * Wraps an InteractionFixture, adds a paint-count panel to its HUD and gives tests short names for
 * the state of the tools. The constructor wires the panel in and steps the game once. After that,
 * most properties look up static instances or the rig at each access, so they show the present
 * state and need a live world.
 */
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Tests.Player.Tools;

/// <summary>The aiming world with the player's four tools, the tool manager and a paint-count panel on the HUD.</summary>
public sealed class ToolsFixture : IDisposable
{
    public ToolsFixture()
    {
        World = new InteractionFixture();
        var panel = new GameObject("PaintCount");
        new GameObject("Icon", panel.Transform).AddComponent<UIText>();
        CountLabel = new GameObject("Count", panel.Transform).AddComponent<UIText>();
        panel.SetActive(false);
        World.Hud.paintCountContainer = panel;
        // The panel is handed to the HUD before this step, so the frame already runs with it in
        // place.
        World.Game.Step();
    }

    public InteractionFixture World { get; }

    public ToolsManager Tools => ToolsManager.instance!;

    public UIText CountLabel { get; }

    public GameObject Holder => World.Rig.Tools;

    public GameObject? Held => ToolsManager.HeldTool();

    public float Reach => PlayerInteraction.instance!.toolDistance;

    public GameObject Tool(string _name) => Holder.Transform.Find(_name)!.GameObject;

    public PaintBrushTool Brush => Tool(ToolNames.PaintBrush).GetComponent<PaintBrushTool>()!;

    /// <summary>The names of the tools switched on in the holder.</summary>
    public string[] ActiveTools()
    {
        // ActiveSelf reads each tool's own switch, whatever the state of its parents. Names come
        // in child order, and with no tool on the result is an empty array, not null.
        var names = new List<string>();
        for (var i = 0; i < Holder.Transform.ChildCount; i++)
        {
            var child = Holder.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf)
                names.Add(child.Name);
        }
        return [.. names];
    }

    public void Dispose() => World.Dispose();
}
