using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Player.Tools;

/// <summary>
/// The paint brush: carries the loaded paint (its look, how many surfaces it still covers, what kind
/// of surface it is for and its catalogue id); each press with paint loaded switches auto-paint.
/// </summary>
public sealed class PaintBrushTool : Behaviour, IToolAction
{
    public const string PaintAnimFlag = "PaintHit";

    /// <summary>The bristles; their renderer shows the loaded paint.</summary>
    public GameObject? brushMesh;
    public Material? defaultMaterial;
    public Material? currentMaterial;
    public int paintCount;
    public CategoryName mainId;

    /// <summary>0 wall paint, 1 floor paint, 2 ceiling paint.</summary>
    public int subCatIdOfPaint;
    public int ItemId;
    public AudioClip? toolSound;
    public bool isAutoPaintedOnce;

    /// <summary>Loads paint into the brush and colours the bristles with it.</summary>
    public void SetPaintProperties(Material _mat, int _count, CategoryName _mainId, int _subId, int _itemId)
    {
        currentMaterial = _mat;
        paintCount = _count;
        mainId = _mainId;
        subCatIdOfPaint = _subId;
        ItemId = _itemId;
        SetTip(currentMaterial);
        if (Alive(UIController.instance) && GameObject.ActiveInHierarchy)
            UIController.instance.SetPaintCountContainer(paintCount);
    }

    /// <summary>The bristles look clean again; what was loaded stays.</summary>
    public void ResetPaintBrushMaterial() => SetTip(defaultMaterial);

    /// <summary>The brush keeps stroking while auto-paint is on.</summary>
    public void SetPaintBrushAnim()
    {
        var on = Alive(ToolsManager.instance) && ToolsManager.instance.isAutoUse;
        GetComponent<Animator>()?.SetBool(PaintAnimFlag, on);
    }

    /// <summary>With paint loaded a press switches auto-paint; an empty brush says so.</summary>
    public void PerformAction()
    {
        if (paintCount < 1)
        {
            ResetPaintBrushMaterial();
            Instruct(ToolNames.PaintEmpty);
        }
        else
        {
            if (Alive(ToolsManager.instance))
                ToolsManager.instance.SetAutoUseButton(!ToolsManager.instance.isAutoUse);
            AfterStroke();
            TutorialReport.Done(TutorialReport.PaintStroke);
        }
        // Once the brush has painted by itself, any press counts as the tutorial's next stroke.
        if (isAutoPaintedOnce)
            TutorialReport.Done(TutorialReport.StrokeAfterAutomatic);
    }

    /// <summary>After a surface painted itself: the room takes stock, and a dry brush says so.</summary>
    public void AutoPerformAction()
    {
        if (!isAutoPaintedOnce)
        {
            isAutoPaintedOnce = true;
            TutorialReport.Done(TutorialReport.FirstAutomaticCoat);
        }
        if (paintCount <= 0)
        {
            ResetPaintBrushMaterial();
            Instruct(ToolNames.PaintEmpty);
            return;
        }
        AfterStroke();
    }

    private void AfterStroke()
    {
        if (ToolRoom.Current() is not { } room)
            return;
        if (Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(toolSound);
        room.CheckRoomProgress(true);
        if (paintCount <= 0)
            ResetPaintBrushMaterial();
    }

    private void SetTip(Material? _material)
    {
        if (brushMesh?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = _material;
    }

    private static void Instruct(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }
}
