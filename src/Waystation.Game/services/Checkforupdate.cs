using System.Collections;
using System.Globalization;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Engine.UI;
using Waystation.Game.Platform;

namespace Waystation.Game.Services;

/// <summary>
/// The update check of the main menu: once the remote values are in, it compares the game's
/// version with the required and the newest one and shows the update panel (without its "Later"
/// button when the update is required). A version it cannot read shows nothing.
/// </summary>
public sealed class Checkforupdate : Behaviour
{
    public static Checkforupdate? instance;

    public string currentVersion = "";
    public string requiredVersion = "";
    public string latestVersion = "";
    public string updatePanelTextString = "";
    public GameObject? updateRequiredPanel;
    public GameObject? laterButton;
    public UIText? updateText;

    /// <summary>The store page the update button opens; set by the builder from the settings.</summary>
    public string storePageUrl = "";

    public bool isChecked;

    public bool IsPanelShown => updateRequiredPanel != null && updateRequiredPanel.ActiveSelf;

    public bool IsLaterShown => laterButton != null && laterButton.ActiveInHierarchy;

    protected override void Awake()
    {
        instance = this;
        updateRequiredPanel?.SetActive(false);
    }

    protected override void Start()
    {
        currentVersion = BuildSettings.Load().version;
        StartCoroutine(CheckRoutine());
    }

    private IEnumerator CheckRoutine()
    {
        var said = false;
        while (!Alive(Remoteconfig.instance) || !Remoteconfig.instance.HasFetchedValues)
        {
            // Said once, not every frame: a fetch that never succeeds would fill the log.
            if (!said)
                Log.Info("waiting for app version data from remote config");
            said = true;
            yield return null;
        }
        var values = Remoteconfig.instance.Values;
        requiredVersion = values.requiredVersion;
        latestVersion = values.latestVersion;
        updatePanelTextString = values.updatePanelText;
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        Decide();
    }

    /// <summary>Shows the panel for a required or a newer version, or hides it.</summary>
    public void Decide()
    {
        isChecked = true;
        if (TryCompareVersions(currentVersion, requiredVersion, out var toRequired) && toRequired < 0)
        {
            Show(false);
            Log.Info("must update");
        }
        else if (TryCompareVersions(currentVersion, latestVersion, out var toLatest) && toLatest < 0)
        {
            Show(true);
            Log.Info("not not  update");
        }
        else
        {
            updateRequiredPanel?.SetActive(false);
            laterButton?.SetActive(false);
        }
    }

    private void Show(bool _later)
    {
        if (updateText != null)
            updateText.Text = updatePanelTextString;
        laterButton?.SetActive(_later);
        updateRequiredPanel?.SetActive(true);
    }

    /// <summary>−1, 0 or 1 as version A is older than, equal to or newer than B, part by part (1.2 equals 1.2.0, 1.10 is newer than 1.9); 0 when they cannot be compared.</summary>
    public static int CompareVersions(string versionA, string versionB) => TryCompareVersions(versionA, versionB, out var order) ? order : 0;

    /// <summary>False when a part of either version is not a decimal whole number (the default "nan", say).</summary>
    public static bool TryCompareVersions(string? _a, string? _b, out int _order)
    {
        _order = 0;
        if (string.IsNullOrEmpty(_a) || string.IsNullOrEmpty(_b))
            return false;
        var a = _a.Split('.');
        var b = _b.Split('.');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (!Part(a, i, out var x) || !Part(b, i, out var y))
                return false;
            if (x != y)
            {
                _order = x < y ? -1 : 1;
                return true;
            }
        }
        return true;
    }

    private static bool Part(string[] _parts, int _index, out long _value)
    {
        _value = 0;
        if (_index >= _parts.Length)
            return true;
        return _parts[_index].Length > 0 && _parts[_index].All(char.IsAsciiDigit)
            && long.TryParse(_parts[_index], NumberStyles.None, CultureInfo.InvariantCulture, out _value);
    }

    public void OnUpdateClick() => WebLinks.Open(storePageUrl);

    public void hideOptionalUpdatePanel() => updateRequiredPanel?.SetActive(false);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
