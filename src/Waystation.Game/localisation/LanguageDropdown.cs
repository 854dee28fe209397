using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;

namespace Waystation.Game.Localisation;

/// <summary>
/// Ties the settings' language drop-down to the language table: once the table is in, the list
/// shows its languages and the option the settings hold (<see cref="GameManager.selectedLanguageIndex"/>)
/// is applied; picking an option switches every text to that language. The pick is kept in the
/// preferences, so the next start opens in the language the player chose.
/// </summary>
public sealed class LanguageDropdown : Behaviour
{
    /// <summary>The preference holding the picked language's column in the table.</summary>
    public const string PrefKey = "SelectedLanguage";

    public UIDropdown? dropdown;
    public GameManager? manager;

    protected override void Start()
    {
        if (dropdown == null)
            return;
        dropdown.OnValueChanged.AddListener(OnPicked);
        if (!Alive(LocalizationManager.instance))
            return;
        LocalizationManager.instance.RegisterUIUpdateCallback(OnLanguagesArrived);
        if (LocalizationManager.instance.GetLanguagesList() != null)
            OnLanguagesArrived();
    }

    private void OnPicked(int _index)
    {
        if (!Alive(LocalizationManager.instance))
            return;
        LocalizationManager.instance.OnUpdateLocalization(_index, false);
        Prefs.SetInt(PrefKey, LocalizationManager.instance.curSelectedLanguage);
    }

    /// <summary>The table's languages fill the list; the settings' option (or the start language asked for) is shown and applied.</summary>
    private void OnLanguagesArrived()
    {
        if (dropdown == null || !Alive(LocalizationManager.instance) || LocalizationManager.instance.GetLanguagesList() is not { } names)
            return;
        var localization = LocalizationManager.instance;
        var index = Prefs.GetInt(PrefKey, manager?.selectedLanguageIndex ?? 0);
        if (localization.StartLanguageIndex() is >= 0 and var asked)
            index = asked;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(names);
        index = Math.Clamp(index, 0, Math.Max(0, names.Count - 1));
        dropdown.SetValueWithoutNotify(index);
        if (manager != null)
            manager.selectedLanguageIndex = index;
        if (dropdown.CaptionText is { } caption && index < names.Count)
        {
            if (caption.GetComponent<ArabicFix>() is { } fixer)
                fixer.FixText(names[index]);
            else
                caption.Text = names[index];
        }
        // The source language needs no refresh: the texts already show it.
        localization.OnUpdateLocalization(index, false);
    }

    protected override void OnDestroy()
    {
        if (Alive(LocalizationManager.instance) && LocalizationManager.instance.uiUpdateAction == OnLanguagesArrived)
            LocalizationManager.instance.UnRegisterUIUpdateCallback();
    }
}
