using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Player.Tools;

/// <summary>
/// Takes tools in hand and puts them away (at most one at a time), gives the held tool its extra
/// reach, passes the interact button to the held tool and switches the paint brush's auto-paint.
/// On the desktop the keys 1 to 4 pick the mop, the dust bin, the hammer and the paint brush, and Q
/// puts the held tool away, both through the HUD's tool chooser.
/// </summary>
public sealed class ToolsManager : Behaviour
{
    public static ToolsManager? instance;

    /// <summary>The tool keys (1 to 4 unless rebound) take the tools in the chooser's order.</summary>
    private static readonly ControlAction[] ToolKeys = [ControlAction.Tool1, ControlAction.Tool2, ControlAction.Tool3, ControlAction.Tool4];

    /// <summary>Extra reach per tool; the first row with the tool's name counts.</summary>
    public ToolsInteractionDistance[] toolsDistance = [];

    /// <summary>While true, a held paint brush paints a matching surface as soon as the player looks at it.</summary>
    public bool isAutoUse;

    /// <summary>The holder of the tools when no game controller names one.</summary>
    public GameObject? fallbackToolParent;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Update()
    {
        var hud = Alive(UIController.instance) ? UIController.instance : null;
        if (hud == null || HudShortcuts.IsAnyPanelOpen(hud) && !hud.IsToolChooserOpen)
            return;
        var input = InputState.Current;
        for (var i = 0; i < ToolKeys.Length; i++)
        {
            if (KeyBindings.WasPressed(input, ToolKeys[i]))
            {
                hud.OnClickToolsButton(ToolNames.KeyOrder[i]);
                return;
            }
        }
        if (KeyBindings.WasPressed(input, ControlAction.PutAway) && Alive(HeldTool()))
            hud.OnPressDeactivateAllToolsButton();
    }

    public GameObject? ToolParent =>
        Alive(GameController.instance) && GameController.instance.toolParent != null ? GameController.instance.toolParent : fallbackToolParent;

    /// <summary>The held tool, or null with empty hands.</summary>
    public static GameObject? HeldTool()
    {
        var tool = Alive(GameController.instance) ? GameController.instance.currentPickedTool : null;
        return Alive(tool) ? tool : null;
    }

    /// <summary>The player holds the tool of that object name (what a piece of mess asks before giving way).</summary>
    public static bool IsHolding(string _toolName) => HeldTool() is { } tool && tool.CompareTag(ToolNames.Tag) && tool.Name == _toolName;

    /// <summary>Takes the tool in hand: the others go away, the reach grows by the tool's row, the brush shows its paint.</summary>
    public void SelectTool(GameObject? tool)
    {
        if (!Alive(tool) || !tool.CompareTag(ToolNames.Tag))
        {
            Log.Warning(ToolNames.InvalidTool);
            return;
        }
        if (Alive(GameController.instance))
            GameController.instance.UpdateCurrentPickedTool(tool);
        tool.SetActive(true);
        SetReach(ReachOf(tool.Name));
        DisableOtherTools(tool);
        if (Alive(Controlsmanager.instance))
            Controlsmanager.instance.OnUpdateTool(tool.Name);
        if (tool.Name == ToolNames.PaintBrush && Alive(UIController.instance))
        {
            var hud = UIController.instance;
            hud.paintCountContainer?.SetActive(true);
            if (tool.GetComponent<PaintBrushTool>() is { } brush)
                hud.SetPaintCountContainer(brush.paintCount);
            hud.OnChangeInteraction(0, true);
        }
    }

    /// <summary>The reach of the first row with that name; 0 when there is none.</summary>
    public float ReachOf(string _toolName)
    {
        foreach (var row in toolsDistance)
        {
            if (row != null && row.toolName == _toolName)
                return row.distanceVal;
        }
        return 0f;
    }

    /// <summary>Every tool but the active one goes away, and the paint count hides.</summary>
    public void DisableOtherTools(GameObject activeTool)
    {
        if (ToolParent is not { } holder)
            return;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var child = holder.Transform.GetChild(i).GameObject;
            if (child == activeTool)
                continue;
            child.SetActive(false);
            HidePaintCount();
        }
    }

    /// <summary>Empty hands: every tool away, no extra reach, no paint count.</summary>
    public void DeactivateAllTools()
    {
        if (ToolParent is { } holder)
        {
            for (var i = 0; i < holder.Transform.ChildCount; i++)
                holder.Transform.GetChild(i).GameObject.SetActive(false);
        }
        SetReach(0f);
        HidePaintCount();
        if (Alive(GameController.instance))
            GameController.instance.UpdateCurrentPickedTool(null);
        if (Alive(Controlsmanager.instance))
            Controlsmanager.instance.OnUpdateTool(nameof(PlayerTools.EmpthHand));
    }

    /// <summary>
    /// The interact button, after the object in view had its turn: the held tool does its part. A
    /// click that reached nothing, with empty hands or a cleaning tool that is not the one needed,
    /// is told which tool the mess or wall ahead takes (the paint brush's click switches auto-paint
    /// and speaks for itself).
    /// </summary>
    public void OnPressActionButton()
    {
        var tool = HeldTool();
        if (tool == null || !tool.CompareTag(ToolNames.Tag))
        {
            Log.Warning(ToolNames.NoValidTool);
            ShowHint();
            return;
        }
        if (ActionOf(tool) is not { } action)
        {
            Log.Warning(ToolNames.NoAction + tool.Name);
            return;
        }
        action.PerformAction();
        if (tool.Name != ToolNames.PaintBrush)
            ShowHint();
    }

    private void ShowHint()
    {
        if (ToolHint.ForAim(this) is { } hint && Alive(UIController.instance))
            UIController.instance.DisplayInstructions(hint);
    }

    /// <summary>A surface has just painted itself: the held tool follows up.</summary>
    public void OnAutoActionPressed()
    {
        if (HeldTool() is { } tool && tool.CompareTag(ToolNames.Tag) && ActionOf(tool) is { } action)
            action.AutoPerformAction();
    }

    /// <summary>Switches auto-paint, only while the paint brush is held; the interact button turns green while it is on.</summary>
    public void SetAutoUseButton(bool _enable)
    {
        if (HeldTool() is not { } tool || !tool.CompareTag(ToolNames.Tag) || tool.GetComponent<PaintBrushTool>() is not { } brush)
            return;
        isAutoUse = _enable;
        brush.SetPaintBrushAnim();
        if (Alive(UIController.instance))
            UIController.instance.SetPickBtnColor(_enable ? new Rgba(0, 255, 0, 255) : Rgba.White);
    }

    public bool IsPaintBrushActive() =>
        HeldTool() is { } tool && tool.CompareTag(ToolNames.Tag) && tool.GetComponent<PaintBrushTool>() != null;

    /// <summary>The paint brush in hand, or null.</summary>
    public PaintBrushTool? HeldPaintBrush() => IsPaintBrushActive() ? HeldTool()!.GetComponent<PaintBrushTool>() : null;

    private static IToolAction? ActionOf(GameObject _tool) => _tool.GetComponent<IToolAction>();

    private static void SetReach(float _value)
    {
        if (Alive(PlayerInteraction.instance))
            PlayerInteraction.instance.SetToolDistance(_value);
    }

    private static void HidePaintCount()
    {
        if (Alive(UIController.instance))
            UIController.instance.paintCountContainer?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
