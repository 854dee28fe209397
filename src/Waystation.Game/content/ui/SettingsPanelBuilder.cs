using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Localisation;
using Waystation.Game.Player;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The settings panel, built once with the game manager and kept for the whole run (it opens from
/// the menu and from the pause panel): the sound and music switches with their two pictures each,
/// the look sensitivity slider, the choice of controls, the language list, the privacy link and the version line,
/// with tabs to the controls page (key bindings) and the display page.
/// </summary>
public static class SettingsPanelBuilder
{
    public const float SensitivityMin = 1f, SensitivityMax = 20f;

    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f), BottomLeft = new(0f, 1f), BottomRight = Vector2.One;
    private const float CardWidth = 820f, CardHeight = 850f, Margin = 56f, PageTop = 130f;

    /// <summary>Builds the panel on its own canvas under the manager's object and wires it into the manager.</summary>
    public static void Build(GameObject _managerObject, GameManager _manager)
    {
        var canvas = UiKit.Canvas("Settings Canvas", 50, _managerObject.Transform);
        // The card and a little room around it is all a larger text size has to keep inside the window.
        canvas.ContentSize = new Vector2(CardWidth + 10f, CardHeight + 10f);
        canvas.GameObject.AddComponent<TextSizeApplier>();
        var panel = UiKit.Blocker(canvas.Transform, "SettingPanel", UiKit.Dim);
        var card = UiKit.Centred(UiKit.Panel(panel.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, CardHeight), UiKit.Amber, UiKit.CardSolid));
        var root = card.Transform;

        UiKit.Label(root, "Title", "Settings", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(Margin, 36f), new Vector2(210f, 70f));
        UiKit.Secondary(root, "Close", "\u2715", () => _manager.OnCloseSetting(), TopRight, new Vector2(-32f, 32f), new Vector2(76f, 76f), UiKit.Body);

        // The first page holds the sound, look, controls scheme and language rows; the tabs switch to the key table and the display.
        var cardRoot = root;
        root = UIFactory.Rect(cardRoot, "General Page").Stretch().Transform;
        _manager.soundBtn = SwitchRow(root, "Sound", 150f, () => _manager.OnChangeSound(), out _manager.soundBtnSprites);
        _manager.musicBtn = SwitchRow(root, "Music", 260f, () => _manager.OnChangeMusic(), out _manager.musicBtnSprites);
        _manager.sensitivitySlider = SensitivityRow(root, 370f, _manager);
        ControlsRow(root, 480f);
        _manager.availableLanguages = LanguageRow(root, 590f, _manager);

        UiKit.Deco(root, "Divider", new Rgba(255, 255, 255, 28), TopLeft, new Vector2(Margin, 710f), new Vector2(CardWidth - 2 * Margin, 2f));
        var privacy = UIFactory.Button(root, "Privacy", "Privacy policy", () => _manager.OnPrivacyPress(), Rgba.Clear);
        privacy.RectTransform.Place(BottomLeft, new Vector2(Margin - 12f, -40f), new Vector2(300f, 70f));
        var link = privacy.GetComponentInChildren<UIText>()!;
        link.Color = UiKit.Teal;
        link.FontSize = UiKit.Body;
        link.Alignment = HorizontalAlignment.Left;
        UiKit.Deco(privacy.Transform, "Underline", UiKit.Teal, BottomLeft, new Vector2(12f, -14f), new Vector2(222f, 2f));
        _manager.versionText = UiKit.Label(root, "Version", "v ", UiKit.Small, UiKit.Muted, BottomRight, new Vector2(-Margin, -40f), new Vector2(300f, 70f), HorizontalAlignment.Right);

        var controls = ControlsPageBuilder.Build(cardRoot, CardWidth, PageTop, Margin);
        var display = DisplayPageBuilder.Build(cardRoot, PageTop, Margin);
        PageTabs.Build(cardRoot, card.GameObject, ["General", "Controls", "Display"], [root.GameObject, controls, display], new Vector2(275f, 40f), 135f, 64f, UiKit.Small);

        _manager.SettingPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static void RowLabel(Transform _root, string _text, float _y) =>
        UiKit.Label(_root, _text + " Label", _text, UiKit.Large, UiKit.Text, TopLeft, new Vector2(Margin, _y), new Vector2(380f, 80f));

    /// <summary>A switch row: the caption, and the switch whose two pictures (0 off, 1 on) show one at a time.</summary>
    private static UIImage SwitchRow(Transform _root, string _caption, float _y, Action _onClick, out GameObject?[] _pictures)
    {
        RowLabel(_root, _caption, _y);
        var button = UIFactory.Button(_root, _caption + " Switch", "", _onClick, Rgba.Clear);
        button.RectTransform.Place(TopRight, new Vector2(-Margin, _y + 4f), new Vector2(168f, 72f));
        _pictures = [SwitchPicture(button.Transform, on: false), SwitchPicture(button.Transform, on: true)];
        return button.GetComponent<UIImage>()!;
    }

    private static GameObject SwitchPicture(Transform _button, bool on)
    {
        var picture = UiKit.Deco(_button, on ? "On" : "Off", on ? UiKit.Green : UiKit.Slate, TopLeft, Vector2.Zero, Vector2.Zero);
        picture.RectTransform.Stretch();
        var knob = UiKit.Disc(picture.Transform, "Knob", Rgba.White, new Vector2(on ? 1f : 0f, 0.5f), new Vector2(on ? -36f : 36f, 0f), 58f);
        knob.RaycastTarget = false;
        var word = UiKit.Label(picture.Transform, "Word", on ? "ON" : "OFF", UiKit.Small, on ? UiKit.InkText : UiKit.Text, HorizontalAlignment.Center);
        word.RectTransform.Stretch(on ? 12f : 74f, 0f, on ? 74f : 12f, 0f);
        return picture.GameObject;
    }

    private static UISlider SensitivityRow(Transform _root, float _y, GameManager _manager)
    {
        RowLabel(_root, "Look sensitivity", _y);
        var value = UiKit.Label(_root, "Sensitivity Value", "", UiKit.Body, UiKit.Amber, TopRight, new Vector2(-Margin, _y + 60f), new Vector2(120f, 40f), HorizontalAlignment.Right);
        var slider = UIControlFactory.Slider(_root, "Sensitivity", SensitivityMin, SensitivityMax, GameManager.DefaultSensitivity);
        slider.RectTransform.Place(TopRight, new Vector2(-Margin, _y + 16f), new Vector2(340f, 44f));
        UiKit.StyleSlider(slider, 44f);
        slider.OnValueChanged.AddListener(_ => _manager.OnUpdateSlider());
        value.GameObject.AddComponent<SliderReadout>().slider = slider;
        return slider;
    }

    /// <summary>The controls row: one button names the scheme in use and switches to the other.</summary>
    private static void ControlsRow(Transform _root, float _y)
    {
        RowLabel(_root, "Controls", _y);
        UIText? caption = null;
        var button = UiKit.Secondary(_root, "Controls Switch", ControlScheme.Caption, () => ControlScheme.Toggle(caption), TopRight, new Vector2(-Margin, _y + 4f), new Vector2(340f, 72f), UiKit.Body);
        caption = button.GetComponentInChildren<UIText>();
    }

    private static UIDropdown LanguageRow(Transform _root, float _y, GameManager _manager)
    {
        RowLabel(_root, "Language", _y);
        // Until the table is in, the list holds the source language; the table's languages replace it.
        var languages = (Engine.Objects.EngineObject.Alive(LocalizationManager.instance) ? LocalizationManager.instance.GetLanguagesList() : null) ?? [LocalizationManager.SourceLanguage];
        var dropdown = UIControlFactory.Dropdown(_root, "Language", languages, _manager.selectedLanguageIndex);
        dropdown.RectTransform.Place(TopRight, new Vector2(-Margin, _y + 4f), new Vector2(340f, 72f));
        dropdown.GetComponent<UIImage>()!.Color = UiKit.CardLight;
        dropdown.ListColor = UiKit.CardLight;
        dropdown.ItemColor = UiKit.CardLight;
        dropdown.SelectedItemColor = UiKit.Slate;
        dropdown.ItemTextColor = UiKit.Text;
        dropdown.ItemHeight = 64f;
        var caption = dropdown.CaptionText!;
        caption.Color = UiKit.Text;
        caption.FontSize = UiKit.Body;
        // A language's own name is shaped even while another language is selected.
        caption.GameObject.AddComponent(new FixArabicLegacyText { ignoreSelectedLanguage = true });
        UiKit.Label(dropdown.Transform, "Arrow", "\u2193", UiKit.Body, UiKit.Muted, TopRight, new Vector2(-20f, 0f), new Vector2(40f, 72f), HorizontalAlignment.Right);
        dropdown.OnValueChanged.AddListener(_ => _manager.OnChangeLocalizationLanguage());
        // Tied on the panel's always-active owner: the table may come in while the panel is hidden.
        dropdown.Transform.Root.GameObject.AddComponent(new LanguageDropdown { dropdown = dropdown, manager = _manager });
        return dropdown;
    }
}
