using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;

namespace Waystation.Game.Localisation;

/// <summary>
/// Answers which text to show for a source text in the selected language, downloads the language
/// table once at start, and refreshes the bound texts when the player picks another language.
/// It is also the UI's text localiser, so every label and sign of the game shows in the selected
/// language. Made with the main menu and kept for the whole run; until a table is loaded every
/// text shows as written.
/// </summary>
public sealed class LocalizationManager : Behaviour, ITextLocalizer
{
    public const string SourceLanguage = "English";
    public const string SaveKey = "Localization";
    public const int CallbacksPerFrame = 20;
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Shown texts kept between language changes; texts that carry a clock or money change every frame, so the memory is capped.</summary>
    private const int MaxCachedTexts = 4096;

    public static LocalizationManager? instance;

    /// <summary>The table's address (settings.json's "localizationDataUrl" unless set before start).</summary>
    public string localizationDataUrl = "";

    /// <summary>A language name to pick once the table is in (the desktop's --language); empty keeps the settings' choice.</summary>
    public string startLanguage = "";

    public List<string> languages = [];
    public List<string> arabicStyleLanguages = [];
    public Dictionary<string, LocalizedTexts> localizedTexts = new(StringComparer.Ordinal);
    public Action? uiUpdateAction;
    public Action? fetchingFailedAction;
    public int curSelectedLanguage;

    private readonly OrderedDictionary<long, Action> textUpdateCallbacks = [];
    private readonly Dictionary<string, string> shownTexts = new(StringComparer.Ordinal);
    private readonly List<string> numbers = [];
    private string selectedLanguage = "";
    private LocalizationDataStatus dataStatus = LocalizationDataStatus.waiting;
    private long updateCallbackCounter;
    private bool isUpdatingTexts;
    private readonly HashSet<string> warned = [];

    public LocalizationDataStatus DataStatus => dataStatus;

    public bool IsUpdatingTexts => isUpdatingTexts;

    /// <summary>How many texts are bound for refreshing.</summary>
    public int CallbackCount => textUpdateCallbacks.Count;

    /// <summary>Counts the languages applied, so labels know when to ask again.</summary>
    public int Version { get; private set; }

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        if (Kernel.Current.Get<UISystem>() is { } ui)
            ui.Localizer = this;
    }

    /// <summary>The download starts once, when the manager starts with the menu.</summary>
    protected override void Start()
    {
        // A copy made by a later menu destroys itself in Awake: it fetches nothing.
        if (instance != this)
            return;
        if (localizationDataUrl.Length == 0)
            localizationDataUrl = LocalizationSettings.Address(Kernel.Current.Assets);
        if (startLanguage.Length == 0 && Kernel.Current.Get<StartLanguage>() is { } asked)
            startLanguage = asked.Name;
        InitializeLocalization();
    }

    public void InitializeLocalization()
    {
        if (dataStatus is LocalizationDataStatus.fetching or LocalizationDataStatus.fetched)
            return;
        StartCoroutine(DownloadTable());
    }

    /// <summary>The table's languages once a table is in, otherwise null.</summary>
    public List<string>? GetLanguagesList() => dataStatus == LocalizationDataStatus.fetched ? languages : null;

    /// <summary>
    /// The index of <see cref="startLanguage"/> in the table, or -1: a header name (any case), or a
    /// name the table translates into that very header name ("Arabic" is "العربية" in the Arabic column).
    /// </summary>
    public int StartLanguageIndex()
    {
        if (startLanguage.Length == 0)
            return -1;
        var named = languages.FindIndex(l => string.Equals(l, startLanguage, StringComparison.OrdinalIgnoreCase));
        if (named >= 0 || !localizedTexts.TryGetValue(startLanguage.ToLowerInvariant(), out var entry))
            return named;
        for (var i = 0; i < languages.Count && i < entry.texts.Count; i++)
            if (string.Equals(entry.texts[i], languages[i], StringComparison.OrdinalIgnoreCase))
                return i;
        return -1;
    }

    /// <summary>
    /// Selects a language and refreshes every bound text. An index outside the table (negative, or
    /// any index while no table is in) keeps the current language.
    /// </summary>
    public void OnUpdateLocalization(int _selectedLanguage, bool _sceneUpdated)
    {
        if (isUpdatingTexts)
            return;
        if (_selectedLanguage == curSelectedLanguage && !_sceneUpdated)
            return;
        if (_selectedLanguage < 0 || _selectedLanguage >= languages.Count)
            _selectedLanguage = curSelectedLanguage;
        if (_selectedLanguage < 0 || _selectedLanguage >= languages.Count)
            return;
        curSelectedLanguage = _selectedLanguage;
        selectedLanguage = languages[curSelectedLanguage];
        StartCoroutine(RefreshTexts());
    }

    /// <summary>Keeps a text's refresh; ids start at 1 and are never reused in a run.</summary>
    public long RegisterCallback(Action _callback)
    {
        updateCallbackCounter++;
        textUpdateCallbacks[updateCallbackCounter] = _callback;
        return updateCallbackCounter;
    }

    public void UnRegisterCallback(long _counter) => textUpdateCallbacks.Remove(_counter);

    public void RegisterUIUpdateCallback(Action _action) => uiUpdateAction = _action;

    public void RegisterFailedCallback(Action _action) => fetchingFailedAction = _action;

    public void UnRegisterUIUpdateCallback() => uiUpdateAction = null;

    public void UnRegisterFailedAction() => fetchingFailedAction = null;

    /// <summary>The text in the selected language, or the empty string when the table has no such entry.</summary>
    public string LocalizeText(string _textToUpdate)
    {
        if (_textToUpdate == null || !localizedTexts.TryGetValue(_textToUpdate.ToLowerInvariant(), out var entry))
            return "";
        return curSelectedLanguage < entry.texts.Count ? entry.texts[curSelectedLanguage] : "";
    }

    public bool IsArabicStyleLanguage() => arabicStyleLanguages.Contains(selectedLanguage);

    /// <summary>
    /// What a label shows for its text: the entry in the selected language (an entry with number
    /// places serves texts that carry numbers), or the text itself; text holding right-to-left
    /// letters is shaped, whatever the language (a language's own name in the list).
    /// </summary>
    public string Shown(string text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        // The source language shows texts as written: nothing is looked up or kept (the clock and
        // the counters change every few frames, and a steady frame allocates nothing).
        if ((curSelectedLanguage == 0 || localizedTexts.Count == 0) && !BidiLine.HasRightToLeft(text))
            return text;
        if (shownTexts.TryGetValue(text, out var known))
            return known;
        var answer = Translate(text);
        if (BidiLine.HasRightToLeft(answer) && Kernel.Current.Get<ITextShaper>() is { } shaper)
            // Digits stay Western on the interface: they match the keys, the keypad and the price tags.
            // Vowel marks are left out: the atlas draws each character with its own advance, so a
            // mark would stand beside its letter instead of above it (interface text is unvowelled anyway).
            answer = shaper.Shape(answer, false, false);
        if (shownTexts.Count >= MaxCachedTexts)
            shownTexts.Clear();
        shownTexts[text] = answer;
        return answer;
    }

    private string Translate(string _text)
    {
        if (curSelectedLanguage == 0 || localizedTexts.Count == 0)
            return _text;
        if (Entry(_text) is { } direct)
            return InCapitals(_text, direct.Source, direct.Text);
        if (NumberTemplate.Key(_text, numbers) is { } key && Entry(key) is { } templated)
            return InCapitals(_text, templated.Source, NumberTemplate.Fill(templated.Text, numbers));
        return _text;
    }

    /// <summary>The entry's source cell and its text in the selected language, or null when there is none or it is empty.</summary>
    private (string Source, string Text)? Entry(string _key)
    {
        if (!localizedTexts.TryGetValue(_key.ToLowerInvariant(), out var entry) || curSelectedLanguage >= entry.texts.Count || entry.texts[curSelectedLanguage].Length == 0)
            return null;
        return (entry.texts[0], entry.texts[curSelectedLanguage]);
    }

    /// <summary>Keys are compared in lower case, so one entry serves "On" and "ON": a text written in capitals where the entry's is not gets its translation in capitals.</summary>
    private static bool IsCapitals(string _text) => _text.Any(char.IsLetter) && !_text.Any(char.IsLower);

    private static string InCapitals(string _shown, string _source, string _translation) =>
        IsCapitals(_shown) && !IsCapitals(_source) ? _translation.ToUpperInvariant() : _translation;

    private IEnumerator DownloadTable()
    {
        dataStatus = LocalizationDataStatus.fetching;
        byte[]? body = null;
        var done = false;
        var reason = "";
        var address = localizationDataUrl.Trim().Length == 0 ? null : Services.RemoteAddress.Check(localizationDataUrl, Kernel.Current.Assets.Root, out reason);
        if (localizationDataUrl.Trim().Length == 0)
            Log.Info("No language table address in the settings; texts show as written");
        else if (address == null)
            WarnOnce("address", "Language table address refused (" + reason + ")");
        else if (address.IsFile)
        {
            // A table on this computer is there at every start: no copy of it is saved.
            body = TableFile.Read(address.LocalPath, LocalizationTable.MaxBytes);
            done = true;
        }
        else
            (Kernel.Current.Get<Services.IRemoteFetch>() ?? new Services.HttpRemoteFetch()).Get(address, LocalizationTable.MaxBytes, FetchTimeout, b =>
            {
                body = b;
                done = true;
            });
        while (address != null && !done)
            yield return null;
        var wasFetched = dataStatus == LocalizationDataStatus.fetched;
        if (body != null && SortLanguagesData(body, !wasFetched, !address!.IsFile))
            yield break;
        if (body == null && address != null)
            WarnOnce("download", $"Language table not fetched (network error, time-out, refused reply or more than {LocalizationTable.MaxBytes} bytes)");
        DownloadFailed();
    }

    /// <summary>
    /// Takes a table: a body that is not one is refused with one warning and the previous table
    /// stays, nothing saved. New keys are added (the first of equal keys wins); with
    /// <paramref name="_save"/> (a download) the table is saved under "Localization", so a later
    /// start without the network still has it.
    /// </summary>
    public bool SortLanguagesData(byte[] _body, bool _applyLanguages, bool _save)
    {
        var table = LocalizationTable.Read(_body, out var problem);
        if (table == null)
        {
            WarnOnce("table", "Language table refused (" + problem + "); the previous table stays");
            return false;
        }
        var firstTable = dataStatus != LocalizationDataStatus.fetched;
        languages = [.. table.languages];
        foreach (var name in table.arabicStyleLanguages)
            if (!arabicStyleLanguages.Contains(name))
                arabicStyleLanguages.Add(name);
        foreach (var (key, texts) in table.entries)
            localizedTexts.TryAdd(key, texts);
        dataStatus = LocalizationDataStatus.fetched;
        if (firstTable && curSelectedLanguage < languages.Count)
            selectedLanguage = languages[curSelectedLanguage];
        if (_save)
            SerializationManager.Save(System.Text.Encoding.UTF8.GetString(_body), SaveKey);
        if (_applyLanguages)
            uiUpdateAction?.Invoke();
        return true;
    }

    /// <summary>A failed download before any table: the saved table if there is a good one, else failed.</summary>
    private void DownloadFailed()
    {
        if (dataStatus == LocalizationDataStatus.fetched)
            return;
        if (SerializationManager.Load<string>(SaveKey) is { Length: > 0 } saved && SortLanguagesData(System.Text.Encoding.UTF8.GetBytes(saved), true, false))
        {
            Log.Info("Language table taken from the last download");
            return;
        }
        dataStatus = LocalizationDataStatus.failed;
        fetchingFailedAction?.Invoke();
    }

    /// <summary>Every bound text, 20 a frame behind the loading screen; ids are walked from a list taken at the start, and texts gone meanwhile are skipped.</summary>
    private IEnumerator RefreshTexts()
    {
        isUpdatingTexts = true;
        while (dataStatus == LocalizationDataStatus.fetching)
            yield return null;
        if (dataStatus == LocalizationDataStatus.failed)
        {
            isUpdatingTexts = false;
            yield break;
        }
        if (Alive(GameManager.instance))
            GameManager.instance.EnableLoadingScreen(true);
        shownTexts.Clear();
        Version++;
        var ids = textUpdateCallbacks.Keys.ToArray();
        var called = 0;
        foreach (var id in ids)
        {
            if (!textUpdateCallbacks.TryGetValue(id, out var callback))
                continue;
            callback();
            if (++called % CallbacksPerFrame == 0)
                yield return null;
        }
        if (Alive(GameManager.instance))
            GameManager.instance.EnableLoadingScreen(false);
        isUpdatingTexts = false;
    }

    /// <summary>One warning per kind of trouble (a refused address, a failed download, a body that is not a table) for the run.</summary>
    private void WarnOnce(string _kind, string _line)
    {
        if (warned.Add(_kind))
            Log.Warning(_line);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        if (Kernel.HasCurrent && Kernel.Current.Get<UISystem>() is { } ui && ReferenceEquals(ui.Localizer, this))
            ui.Localizer = null;
    }
}
