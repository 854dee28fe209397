using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Localisation;

/// <summary>
/// Binds a label to its source text: shows the text in the selected language (or as written when the
/// table has none) and shows it again when the language changes. The loading screen's tip uses it;
/// labels without a binding are translated as they are drawn (<see cref="LocalizationManager.Shown"/>).
/// </summary>
public sealed class LocalizeText : Behaviour
{
    public UIText? text;
    public string textToDisplay = "";
    public long callbackCounter;
    public bool isInitialized;

    protected override void Start()
    {
        text = GetComponent<UIText>();
        if (!isInitialized && text != null)
            textToDisplay = text.Text;
        UpdateText(textToDisplay);
        if (Alive(LocalizationManager.instance))
            callbackCounter = LocalizationManager.instance.RegisterCallback(OnUpdateLanguage);
    }

    public void UpdateText(string _text)
    {
        textToDisplay = _text ?? "";
        isInitialized = true;
        var answer = Alive(LocalizationManager.instance) ? LocalizationManager.instance.LocalizeText(textToDisplay) : "";
        Show(answer.Length > 0 ? answer : textToDisplay);
    }

    public void OnUpdateLanguage() => UpdateText(textToDisplay);

    private void Show(string _shown)
    {
        if (GetComponent<ArabicFix>() is { } fixer)
            fixer.FixText(_shown);
        else if ((text ??= GetComponent<UIText>()) is { } label)
            label.Text = _shown; // joined letters are shaped by the UI's localiser as it is drawn
    }

    protected override void OnDestroy()
    {
        if (Alive(LocalizationManager.instance))
            LocalizationManager.instance.UnRegisterCallback(callbackCounter);
    }
}
