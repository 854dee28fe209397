using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>
/// A choice among text options (a language list): the caption shows the chosen option; a click
/// opens the list of options over everything, with a screen-wide blocker behind it, so the next
/// click either picks an option or closes the list without reaching what lies beneath.
/// </summary>
public sealed class UIDropdown : UISelectable, IPointerClickHandler
{
    private int value;
    private GameObject? blocker;
    private UIScrollView? list;

    public List<string> Options { get; } = [];

    public UIText? CaptionText { get; set; }

    public UIValueEvent<int> OnValueChanged { get; } = new();

    /// <summary>Index of the chosen option, kept inside the options; a change notifies the listeners.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
                OnValueChanged.Invoke(this.value);
        }
    }

    public float ItemHeight { get; set; } = 60f;

    public float MaxListHeight { get; set; } = 420f;

    public float FontSize { get; set; } = 30f;

    /// <summary>The open list draws at this sort order, above ordinary canvases.</summary>
    public int ListSortOrder { get; set; } = 30000;

    public Rgba ListColor { get; set; } = new(235, 235, 235);

    public Rgba ItemColor { get; set; } = Rgba.White;

    public Rgba SelectedItemColor { get; set; } = new(200, 220, 255);

    public Rgba ItemTextColor { get; set; } = UIFactory.DarkText;

    public bool IsExpanded => list != null;

    /// <summary>The open list's scroll view, while open.</summary>
    public UIScrollView? OpenList => list;

    public void SetValueWithoutNotify(int input) => value = Options.Count == 0 ? 0 : Math.Clamp(input, 0, Options.Count - 1);

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!Interactable)
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list below the drop-down, or above it when there is no room below.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || GetComponentInParent<Canvas>()?.RootCanvas is not { } root)
            return;
        var here = RectTransform.LastRect;
        var area = root.Area;

        var blockerImage = UIFactory.Image(root.Transform, "Dropdown Blocker", Rgba.Clear);
        blockerImage.RectTransform.Stretch();
        Layer(blockerImage.GameObject, ListSortOrder - 1);
        blockerImage.GameObject.AddComponent<UIButton>().OnClick.AddListener(Hide);
        blocker = blockerImage.GameObject;

        var height = MathF.Min(Options.Count * ItemHeight, MaxListHeight);
        var top = here.Bottom + height > area.Height && here.Y - height >= 0f ? here.Y - height : here.Bottom;
        list = UIControlFactory.ScrollView(root.Transform, "Dropdown List", background: ListColor);
        list.RectTransform.Place(Vector2.Zero, new Vector2(here.X, top), new Vector2(here.Width, height));
        Layer(list.GameObject, ListSortOrder);
        var content = list.Content!;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = true;
        for (var i = 0; i < Options.Count; i++)
            AddItem(content.Transform, i);
    }

    public void Hide()
    {
        Discard(ref blocker);
        var open = list?.GameObject;
        list = null;
        Discard(ref open);
    }

    internal override void LayoutChildren(UIRect rect, in LayoutContext context)
    {
        if (CaptionText != null)
            CaptionText.Text = value < Options.Count ? Options[value] : "";
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void AddItem(Transform content, int index)
    {
        var item = UIFactory.Button(content, "Item " + index, Options[index], () => Pick(index), index == value ? SelectedItemColor : ItemColor);
        item.RectTransform.SetSize(0f, ItemHeight);
        var label = item.GetComponentInChildren<UIText>()!;
        label.Alignment = HorizontalAlignment.Left;
        label.FontSize = FontSize;
        label.Color = ItemTextColor;
        label.RectTransform.Stretch(16, 0, 16, 0);
    }

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    private static void Layer(GameObject o, int sortOrder)
    {
        var canvas = o.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
    }

    private static void Discard(ref GameObject? o)
    {
        if (EngineObject.Alive(o))
        {
            o.SetActive(false);
            EngineObject.Destroy(o);
        }
        o = null;
    }
}
