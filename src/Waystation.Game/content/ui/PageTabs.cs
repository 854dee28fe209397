using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>A row of tab buttons over pages of the settings: one page shows at a time and its tab is lit.</summary>
public sealed class PageTabs : Behaviour
{
    public GameObject[] pages = [];
    public UIImage[] tabs = [];

    public int Current { get; private set; }

    public void Show(int _index)
    {
        Current = Math.Clamp(_index, 0, Math.Max(0, pages.Length - 1));
        for (var i = 0; i < pages.Length; i++)
            pages[i].SetActive(i == Current);
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Color = i == Current ? UiKit.Amber : UiKit.Slate;
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].GetComponentInChildren<UIText>() is { } caption)
                caption.Color = i == Current ? UiKit.InkText : UiKit.Text;
    }

    /// <summary>Builds the tab buttons in a row from a point of the parent and wires them to the pages.</summary>
    public static PageTabs Build(Transform _parent, GameObject _owner, string[] _names, GameObject[] _pages, System.Numerics.Vector2 _at, float _width, float _height, float _fontSize)
    {
        var switcher = _owner.AddComponent<PageTabs>();
        switcher.pages = _pages;
        switcher.tabs = new UIImage[_names.Length];
        for (var i = 0; i < _names.Length; i++)
        {
            var index = i;
            var tab = UiKit.Secondary(_parent, _names[i] + " Tab", _names[i], () => switcher.Show(index), System.Numerics.Vector2.Zero, _at + new System.Numerics.Vector2(i * (_width + 10f), 0f), new System.Numerics.Vector2(_width, _height), _fontSize);
            switcher.tabs[i] = tab.GetComponent<UIImage>()!;
        }
        switcher.Show(0);
        return switcher;
    }
}
