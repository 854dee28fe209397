using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Services;

/// <summary>
/// The consent step before any ad network starts: on first launch a dialog on the main menu asks
/// the player, once; the answer is kept in the preferences. Either answer lets house ads be
/// requested (they are never personalised); only an accepted one lets the attribution layer note
/// ad impressions. The dialog leaves the menu usable and waits there until it is answered.
/// </summary>
public sealed class ConsentController : Behaviour
{
    public const string ConsentKey = "AdsConsent";

    /// <summary>The dialog shown over the main menu; built by the ads front's builder.</summary>
    public GameObject? dialog;

    private Action<string?>? pending;

    public ConsentStatus Status => Prefs.GetInt(ConsentKey, 0) switch
    {
        1 => ConsentStatus.Obtained,
        2 => ConsentStatus.Declined,
        _ => ConsentStatus.Unknown,
    };

    /// <summary>Whether ads may be requested: the player has answered.</summary>
    public bool CanRequestAds => Status != ConsentStatus.Unknown;

    public bool IsDialogShown => dialog != null && dialog.ActiveInHierarchy;

    protected override void Awake()
    {
        dialog?.SetActive(false);
        Kernel.Current.Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>Asks the player (once a dialog is up the same question is not asked twice); the answer, or an error, comes back through the callback.</summary>
    public void GatherConsent(Action<string?> _onComplete)
    {
        if (CanRequestAds)
        {
            _onComplete(null);
            return;
        }
        if (dialog == null)
        {
            _onComplete("no consent form in this build");
            return;
        }
        pending += _onComplete;
        ShowIfInMenu(Kernel.Current.Scenes.ActiveIndex);
    }

    public void OnAccept() => Answer(ConsentStatus.Obtained);

    public void OnDecline() => Answer(ConsentStatus.Declined);

    private void Answer(ConsentStatus _status)
    {
        Prefs.SetInt(ConsentKey, (int)_status);
        dialog?.SetActive(false);
        var waiting = pending;
        pending = null;
        waiting?.Invoke(null);
    }

    /// <summary>The question belongs to the menu: hidden in the game world, asked again when the menu is back.</summary>
    private void OnSceneLoaded(int _scene) => ShowIfInMenu(_scene);

    private void ShowIfInMenu(int _scene) => dialog?.SetActive(pending != null && _scene == SceneIndex.MainMenu);

    protected override void OnDestroy() => Kernel.Current.Scenes.Loaded -= OnSceneLoaded;
}
