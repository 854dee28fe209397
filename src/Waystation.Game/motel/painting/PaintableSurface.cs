using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel.Painting;

/// <summary>
/// A wall panel, floor tile or ceiling panel of a motel room: painted one coat at a time with the
/// paint brush, by a tap or, with auto-paint on, just by looking at it. The colour it carries is the
/// catalogue id of its last paint (<see cref="ItemPickandPlace.itemId"/>), kept in its own room's
/// record at its child position and put back on it when the room loads.
/// </summary>
public abstract class PaintableSurface : ItemPickandPlace, InteractableObjects, IToolTarget
{
    public string RequiredToolName => ToolNames.PaintBrush;

    /// <summary>The paint sub-category this surface takes: 0 wall, 1 floor, 2 ceiling.</summary>
    public abstract int AcceptedPaint { get; }

    /// <summary>This kind's paint list in a room record.</summary>
    protected abstract List<int> RecordOf(RoomSaveable _save);

    /// <summary>Writes the paint into this kind's list of the room record, through the manager.</summary>
    protected abstract void Store(RoomManager _manager, int _itemId);

    /// <summary>One more surface of this kind counts as painted on the room's progress line.</summary>
    protected abstract void CountPainted(Room _room);

    /// <summary>The room's analytics quarter for this kind of surface.</summary>
    protected abstract void ReportPainted(Room _room);

    /// <summary>The same paint again is refused; a kind may say more in the log.</summary>
    protected virtual void OnAlreadyPainted(PaintBrushTool _brush) { }

    /// <summary>At start the room loading hands over the stored paint: the surface takes its look.</summary>
    public override void OnSpawnItem(ItemData _data)
    {
        if (PaintMaterials.Get(_data.PaintMaterial) is { } material)
        {
            SetLook(material);
            return;
        }
        Log.Info(_data.itemPrefab ?? "");
        Log.Error(PaintTexts.NoMaterial);
    }

    /// <summary>Auto-paint paints a matching surface as soon as it is looked at; otherwise the surface shows its name and outline.</summary>
    public virtual void OnHoverItems()
    {
        if (Alive(ToolsManager.instance) && ToolsManager.instance.isAutoUse)
        {
            // While auto-paint is on the surfaces keep quiet: no name, no outline (not even the
            // one lit before the tap that switched auto-paint on).
            TurnOffOutline();
            if (Alive(UIController.instance))
                UIController.instance.DisplayHoverObjectName("", false);
            if (AutoPaintBrush() is { } brush)
            {
                ApplyColor(brush);
                ToolsManager.instance.OnAutoActionPressed();
            }
            return;
        }
        HoverLook.Show(this, itemName);
    }

    /// <summary>A tap: the first rule that applies decides, and only the last one paints.</summary>
    public virtual void OnInteract()
    {
        var tool = ToolsManager.HeldTool();
        if (tool == null)
            Instruct(PaintTexts.PickTool);
        else if (tool.GetComponent<PaintBrushTool>() is not { } brush)
            Instruct(PaintTexts.PickBrush);
        else if (brush.paintCount <= 0)
            Instruct(ToolNames.PaintEmpty);
        else if (brush.subCatIdOfPaint != AcceptedPaint)
            Instruct(PaintTexts.NotThisPaint(itemName));
        else if (brush.ItemId != itemId)
            ApplyColor(brush);
        else
        {
            Instruct(PaintTexts.AlreadyPainted);
            OnAlreadyPainted(brush);
        }
    }

    /// <summary>
    /// One coat: the brush gives up a coat, the surface takes the paint's look and id, and the
    /// surface's own room records it. The room is the one the surface belongs to, wherever the
    /// player stands; its progress line on the HUD changes only while the player is in it.
    /// </summary>
    public void ApplyColor(PaintBrushTool paintBrushTool)
    {
        paintBrushTool.paintCount--;
        if (paintBrushTool.paintCount <= 0 && Alive(ToolsManager.instance))
            ToolsManager.instance.SetAutoUseButton(false);

        var room = OwnRoom();
        // A surface is counted once: a repaint changes its colour, not the number of surfaces
        // painted, so the HUD can never claim every wall is done while one is bare.
        var record = room != null ? RecordOf(room.roomSaveable) : null;
        if (room != null && record![indexInRoomList] < 0)
            CountPainted(room);
        if (room != null && IsPlayerInside())
            room.CheckRoomProgress(true);

        if (Alive(UIController.instance))
            UIController.instance.SetPaintCountContainer(paintBrushTool.paintCount);
        ChangePaintMaterial();

        itemId = paintBrushTool.ItemId;
        if (room != null)
            Store(RoomManager.instance!, itemId);
        ScreenShake.Pulse(ScreenShake.Light);
        if (room != null)
            ReportPainted(room);
    }

    /// <summary>The surface takes the look of the paint on the brush in hand.</summary>
    public void ChangePaintMaterial()
    {
        var tool = ToolsManager.HeldTool();
        if (tool?.GetComponent<PaintBrushTool>()?.currentMaterial is { } material)
            SetLook(material);
    }

    public virtual void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>The room this surface belongs to, when it has one and sits within its record.</summary>
    private Room? OwnRoom()
    {
        if (placedRoomIndex < 0 || indexInRoomList < 0 || !Alive(RoomManager.instance))
            return null;
        var rooms = RoomManager.instance.rooms;
        if (placedRoomIndex >= rooms.Count || !Alive(rooms[placedRoomIndex]))
            return null;
        var room = rooms[placedRoomIndex];
        return indexInRoomList < RecordOf(room.roomSaveable).Count ? room : null;
    }

    private bool IsPlayerInside() => RoomManager.instance!.currentRoomNumber == placedRoomIndex;

    /// <summary>The brush in hand when it may paint this surface by itself: loaded, the right kind, another colour.</summary>
    private PaintBrushTool? AutoPaintBrush()
    {
        var brush = ToolsManager.HeldTool()?.GetComponent<PaintBrushTool>();
        return brush != null && brush.paintCount > 0 && brush.subCatIdOfPaint == AcceptedPaint && brush.ItemId != itemId ? brush : null;
    }

    /// <summary>
    /// The surface takes the paint, and fresh paint covers the grime: an unpainted panel's blotchy
    /// shade lives in its vertex colours, so the painted panel gets a copy of its mesh without it.
    /// </summary>
    private void SetLook(Material _material)
    {
        if (GetComponentInChildren<MeshRenderer>(includeInactive: true) is not { } renderer)
            return;
        renderer.Material = _material;
        if (renderer.Mesh is { } mesh && Array.Exists(mesh.Colors, c => c != Rgba.White))
            renderer.Mesh = new Mesh(mesh.Positions, mesh.Normals, mesh.Uvs, Array.ConvertAll(mesh.Colors, _ => Rgba.White), mesh.Indices);
    }

    protected static void Instruct(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }
}
