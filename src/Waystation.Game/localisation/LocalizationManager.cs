using Waystation.Engine.Objects;

namespace Waystation.Game.Localisation;

/// <summary>
/// Answers which text to show for a source text in the selected language, and keeps the list of
/// texts to refresh when the language changes. Made with the main menu and kept for the whole run.
/// Until a table is loaded it knows only the source language, so every text shows as written.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public const string SourceLanguage = "English";

    public static LocalizationManager? instance;

    public List<string> languages = [SourceLanguage];

    public List<string> arabicStyleLanguages = [];

    /// <summary>Translations by lower-case source text, one per language in header order.</summary>
    public Dictionary<string, List<string>> localizedTexts = new(StringComparer.Ordinal);

    public int curSelectedLanguage;

    private readonly OrderedDictionary<long, Action> textUpdateCallbacks = [];
    private string selectedLanguage = SourceLanguage;
    private long updateCallbackCounter;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Keeps a text's refresh; ids start at 1 and are never reused in a run.</summary>
    public long RegisterCallback(Action _callback)
    {
        updateCallbackCounter++;
        textUpdateCallbacks[updateCallbackCounter] = _callback;
        return updateCallbackCounter;
    }

    public void UnRegisterCallback(long _counter) => textUpdateCallbacks.Remove(_counter);

    /// <summary>The text in the selected language, or the empty string when the table has no such entry.</summary>
    public string LocalizeText(string _textToUpdate)
    {
        if (_textToUpdate == null || !localizedTexts.TryGetValue(_textToUpdate.ToLowerInvariant(), out var texts))
            return "";
        return curSelectedLanguage < texts.Count ? texts[curSelectedLanguage] : "";
    }

    public bool IsArabicStyleLanguage() => arabicStyleLanguages.Contains(selectedLanguage);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
