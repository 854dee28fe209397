/*
 * Runs one frame of pointer handling from RunFrame: pads and world pointers start the frame,
 * reports are processed in list order, hovering is refreshed and the pads total their motion last.
 * Down settles where a press goes, either to handlers looked up once and kept in the PointerState
 * or to a WorldPointer, and Move and EndPress follow that choice. Up, Leave and a repeated Down
 * all finish a press through EndPress. Widget code runs in between and may disable widgets, so
 * kept handlers are checked with IsLive before they are called.
 */
using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>
/// Turns the host's queued pointer reports into widget notices, once per frame: each report goes
/// to the topmost pointer target under it and bubbles up the parents to the first widget that
/// handles it; a press on no widget becomes a world pointer and feeds the look pads. The layout
/// is refreshed before each report, so a list opened by one click takes the next.
/// </summary>
internal sealed class PointerDispatcher(UISystem system, UIPass pass)
{
    /// <summary>
    /// Entries stay until a Leave report, so a lifted pointer goes on hovering at its last
    /// position.
    /// </summary>
    private readonly List<PointerState> pointers = new(8);
    private readonly List<WorldPointer> worldPointers = new(8);

    public IReadOnlyList<WorldPointer> WorldPointers => worldPointers;

    /// <summary>
    /// Answers from the latest hover refresh; an unknown id gives false.
    /// </summary>
    public bool IsOverUI(int id) => Find(id) is { OverUI: true };

    public void RunFrame(List<PointerInput> inputs)
    {
        var now = system.Now;
        // Pointers no longer held are dropped only here, so one released during a frame stays
        // listed until the next frame starts.
        worldPointers.RemoveAll(static w => !w.IsHeld);
        for (var i = 0; i < worldPointers.Count; i++)
            worldPointers[i].BeginFrame(now);
        // BeginFrame zeroes a pad's pointer motion, so it must run before any report adds to it.
        var pads = system.LookPads;
        for (var i = 0; i < pads.Count; i++)
            pads[i].BeginFrame();

        for (var i = 0; i < inputs.Count; i++)
        {
            pass.Run();
            Process(inputs[i], now);
        }
        // A last layout after the handlers ran, so hovering follows widgets that moved under a still pointer.
        pass.Run();
        for (var i = 0; i < pointers.Count; i++)
            RefreshHover(pointers[i]);
        // Comes after all handlers, so a pad switched off by one of them ends the frame with a
        // zero Delta.
        for (var i = 0; i < pads.Count; i++)
            pads[i].EndFrame();
    }

    private void Process(in PointerInput input, double now)
    {
        switch (input.Kind)
        {
            case PointerInputKind.Move:
                Move(Get(input.PointerId), input.Position);
                break;
            case PointerInputKind.Down:
                Down(Get(input.PointerId), input.Position, now);
                break;
            case PointerInputKind.Up:
                var up = Get(input.PointerId);
                // Moving first delivers the last stretch of a drag and puts the click test at the
                // release point.
                Move(up, input.Position);
                EndPress(up, now, allowClick: true);
                break;
            case PointerInputKind.Scroll:
                Wheel(Get(input.PointerId), input.Position, input.Scroll);
                break;
            case PointerInputKind.Leave:
                // Find rather than Get, so a Leave for an unknown pointer creates no state. The
                // press ends before the hover does, and the state goes last.
                if (Find(input.PointerId) is { } gone)
                {
                    EndPress(gone, now, allowClick: false);
                    SetHover(gone, null);
                    pointers.Remove(gone);
                }
                break;
        }
    }

    private void Down(PointerState p, Vector2 position, double now)
    {
        // A second Down without an Up closes the earlier press first, so its widget still gets
        // OnPointerUp, but no click.
        if (p.Pressed)
            EndPress(p, now, allowClick: false);
        Move(p, position);
        var data = p.Data;
        data.PressPosition = position;
        // Move left the jump from the previous position here, which is no part of this press.
        data.Delta = Vector2.Zero;
        // The data object is reused, so a threshold cleared during an earlier press must be
        // restored before OnPointerDown.
        data.UseDragThreshold = true;
        data.IsPressed = true;
        p.Pressed = true;
        if (pass.HitTest(position) is not { } hit)
        {
            var world = new WorldPointer(p.Id, position, now);
            p.World = world;
            worldPointers.Add(world);
            ClaimLookPad(world);
            Notify(world, static (s, w) => s.RaiseWorldPointerDown(w), "world pointer down");
            return;
        }
        // The three searches are separate and may end at different objects: on a button inside a
        // draggable list, press and click can go to the button and drag to the list.
        p.Press = FindHandler<IPointerPressHandler>(hit);
        p.Click = FindHandler<IPointerClickHandler>(hit);
        p.Drag = FindHandler<IDragHandler>(hit);
        if (p.Press != null)
            Send(p.Press, data, static (h, d) => h.OnPointerDown(d), "OnPointerDown");
        // Checked after OnPointerDown, the handler's chance to clear the threshold; the drag then
        // begins at once with a zero Delta.
        if (p.Drag != null && !data.UseDragThreshold)
            BeginDrag(p);
    }

    private void Move(PointerState p, Vector2 position)
    {
        var delta = position - p.Position;
        p.Position = position;
        p.Data.Position = position;
        p.Data.Delta = delta;
        RefreshHover(p);
        if (!p.Pressed || delta == Vector2.Zero)
            return;
        if (p.World is { } world)
        {
            world.MoveTo(position);
            var pads = system.LookPads;
            for (var i = 0; i < pads.Count; i++)
                if (pads[i].ClaimedPointer == p.Id)
                    pads[i].AddPointerMotion(delta);
            return;
        }
        if (!IsLive(p.Drag))
            return;
        // Measures straight from the press point, not along the path. With a threshold of 10 and a
        // press at (100,100), (103,104) is 5 away and does nothing; (106,108) is exactly 10 away
        // and begins the drag, with a Delta of only (3,4).
        if (!p.Dragging && (!p.Data.UseDragThreshold || Vector2.Distance(position, p.Data.PressPosition) >= system.DragThreshold))
            BeginDrag(p);
        // The report that begins a drag also sends the first OnDrag, unless OnBeginDrag disabled
        // the widget.
        if (p.Dragging && IsLive(p.Drag))
            Send(p.Drag!, p.Data, static (h, d) => h.OnDrag(d), "OnDrag");
    }

    /// <summary>A drag that another widget takes over (a list scrolled from one of its buttons) ends that widget's press without a click.</summary>
    private void BeginDrag(PointerState p)
    {
        p.Dragging = true;
        p.Data.IsDragging = true;
        Send(p.Drag!, p.Data, static (h, d) => h.OnBeginDrag(d), "OnBeginDrag");
        if (p.Press != null && !SameObject(p.Press, p.Drag))
        {
            if (IsLive(p.Press))
                Send(p.Press, p.Data, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
            // Cleared so EndPress cannot send a second OnPointerUp. When one object takes both
            // press and drag, it keeps its press and its click.
            p.Press = null;
        }
        if (p.Click != null && !SameObject(p.Click, p.Drag))
            p.Click = null;
    }

    private void EndPress(PointerState p, double now, bool allowClick)
    {
        if (!p.Pressed)
            return;
        var data = p.Data;
        data.IsPressed = false;
        if (p.World is { } world)
        {
            world.Release(now);
            var pads = system.LookPads;
            for (var i = 0; i < pads.Count; i++)
                if (pads[i].ClaimedPointer == p.Id)
                    pads[i].Unclaim();
            Notify(world, static (s, w) => s.RaiseWorldPointerUp(w), "world pointer up");
        }
        else
        {
            if (IsLive(p.Press))
                Send(p.Press!, data, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
            // Looks the click handler up again at the release point: letting go over another child
            // of the same button still clicks, sliding off it does not.
            if (allowClick && IsLive(p.Click) && pass.HitTest(p.Position) is { } under && ReferenceEquals(FindHandler<IPointerClickHandler>(under), p.Click))
                Send(p.Click!, data, static (h, d) => h.OnPointerClick(d), "OnPointerClick");
            if (p.Dragging && IsLive(p.Drag))
                Send(p.Drag!, data, static (h, d) => h.OnEndDrag(d), "OnEndDrag");
        }
        // Cleared last, so IsDragging still reads true in the up and click notices that end a
        // drag.
        p.ClearPress();
    }

    private void Wheel(PointerState p, Vector2 position, Vector2 notches)
    {
        Move(p, position);
        if (pass.HitTest(position) is { } hit && FindHandler<IScrollHandler>(hit) is { } target)
        {
            p.Data.ScrollDelta = notches;
            Send(target, p.Data, static (h, d) => h.OnScroll(d), "OnScroll");
            // Reset because later notices of this pointer share the same data object.
            p.Data.ScrollDelta = Vector2.Zero;
        }
    }

    private void RefreshHover(PointerState p)
    {
        var hit = pass.HitTest(p.Position);
        // Any hit counts as over the UI, even when nothing there handles hovering.
        p.OverUI = hit != null;
        SetHover(p, hit != null ? FindHandler<IPointerHoverHandler>(hit) : null);
    }

    private void SetHover(PointerState p, IPointerHoverHandler? target)
    {
        if (ReferenceEquals(target, p.Hover))
            return;
        // A widget disabled while hovered gets no OnPointerExit; otherwise the exit comes before
        // the next widget's enter.
        if (IsLive(p.Hover))
            Send(p.Hover!, p.Data, static (h, d) => h.OnPointerExit(d), "OnPointerExit");
        p.Hover = target;
        if (target != null)
            Send(target, p.Data, static (h, d) => h.OnPointerEnter(d), "OnPointerEnter");
    }

    /// <summary>The topmost active look pad whose area holds the press takes the pointer.</summary>
    private void ClaimLookPad(WorldPointer world)
    {
        var pads = system.LookPads;
        // Goes from the end of the list and stops at the first pad that accepts. A pad already
        // following a pointer refuses, so a second finger can reach a pad beneath it.
        for (var i = pads.Count - 1; i >= 0; i--)
            if (pads[i].TryClaim(world.Id, world.DownPosition))
                return;
    }

    /// <summary>The first live widget of the type on the object or a parent: a label on a button lets the button take the press.</summary>
    private static T? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var behaviours = t.GameObject.Behaviours;
            // Disabled handlers are passed over, letting a later component or a parent take the
            // notice.
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is T handler && behaviours[i].IsActiveAndEnabled)
                    return handler;
        }
        return null;
    }

    private static bool IsLive(object? handler) => handler is Behaviour { IsActiveAndEnabled: true };

    /// <summary>
    /// Compares the owning objects, so two components on one object count as the same widget; null
    /// matches nothing.
    /// </summary>
    private static bool SameObject(object a, object? b) => a is Behaviour x && b is Behaviour y && ReferenceEquals(x.GameObject, y.GameObject);

    /// <summary>A failing handler is logged and skipped, so one faulty widget cannot jam the pointer.</summary>
    private void Send<T>(T handler, PointerEventData data, Action<T, PointerEventData> call, string name)
    {
        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            system.ReportError($"{name} of {(handler as Behaviour)?.Name}", e);
        }
    }

    private void Notify(WorldPointer world, Action<UISystem, WorldPointer> call, string name)
    {
        try
        {
            call(system, world);
        }
        catch (Exception e)
        {
            system.ReportError(name, e);
        }
    }

    private PointerState? Find(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id)
                return pointers[i];
        return null;
    }

    private PointerState Get(int id)
    {
        if (Find(id) is { } known)
            return known;
        var created = new PointerState(id);
        pointers.Add(created);
        return created;
    }
}
