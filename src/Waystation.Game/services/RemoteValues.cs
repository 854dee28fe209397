using System.Text.Json;

namespace Waystation.Game.Services;

/// <summary>
/// The values the game takes from its remote configuration: the ad network choice, the in-game ad
/// period, the PC's delivery mode and the update check's three texts, with the defaults used until
/// a fetch succeeds. <see cref="Read"/> takes a fetched document in: what is malformed, too big or
/// of the wrong kind is left out (the previous value stays) and numbers out of range are clamped.
/// </summary>
public sealed record RemoteValues(long mediation, long adsTimer, long deliveryMode, string requiredVersion, string latestVersion, string updatePanelText)
{
    public const string MediationKey = "mediation";
    public const string AdsTimerKey = "adsTimer";
    public const string DeliveryModeKey = "deliveryMode";

    /// <summary>The most bytes a fetched document may have.</summary>
    public const int MaxBytes = 64 * 1024;

    public const int MaxKeys = 64;
    public const int MaxVersionLength = 32;
    public const int MaxMessageLength = 400;
    public const long MinAdsTimer = 30, MaxAdsTimer = 3600;

    public static readonly RemoteValues Defaults = new(0, 180, 0, "nan", "nan", "nan");

    /// <summary>
    /// The previous values updated from the document. <paramref name="_present"/> names the keys
    /// taken; <paramref name="_problem"/> says in one line what was left out or clamped (null when
    /// nothing was). A document that cannot be taken at all returns null.
    /// </summary>
    public static RemoteValues? Read(RemoteValues _previous, ReadOnlySpan<byte> _body, ServiceSettings _keys, out HashSet<string> _present, out string? _problem)
    {
        _present = [];
        _problem = null;
        if (_body.Length == 0 || _body.Length > MaxBytes)
        {
            _problem = _body.Length == 0 ? "the document is empty" : "the document is larger than " + MaxBytes + " bytes";
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(_body.ToArray(), new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (JsonException)
        {
            _problem = "the document is not JSON";
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || root.EnumerateObject().Count() > MaxKeys)
            {
                _problem = root.ValueKind != JsonValueKind.Object ? "the document is not an object of keys" : "the document has more than " + MaxKeys + " keys";
                return null;
            }
            var notes = new List<string>();
            var values = _previous;
            var present = _present;
            if (Integer(root, MediationKey, notes, present, out var mediation))
                values = values with { mediation = Clamp(MediationKey, mediation, 0, 1, notes) };
            if (Integer(root, AdsTimerKey, notes, present, out var timer))
            {
                if (timer <= 0)
                {
                    notes.Add(AdsTimerKey + " not positive, ignored");
                    present.Remove(AdsTimerKey);
                }
                else
                    values = values with { adsTimer = Clamp(AdsTimerKey, timer, MinAdsTimer, MaxAdsTimer, notes) };
            }
            if (Integer(root, DeliveryModeKey, notes, present, out var mode))
                values = values with { deliveryMode = Clamp(DeliveryModeKey, mode, 0, 1, notes) };
            if (Text(root, _keys.requiredVersionKey, MaxVersionLength, IsVersionChar, notes, present, out var required))
                values = values with { requiredVersion = required };
            if (Text(root, _keys.latestVersionKey, MaxVersionLength, IsVersionChar, notes, present, out var latest))
                values = values with { latestVersion = latest };
            if (Text(root, _keys.updatePanelMessageKey, MaxMessageLength, c => !char.IsControl(c) || c == '\n', notes, present, out var message))
                values = values with { updatePanelText = message };
            _problem = notes.Count > 0 ? string.Join("; ", notes) : null;
            return values;
        }
    }

    private static bool IsVersionChar(char _c) => char.IsAsciiLetterOrDigit(_c) || _c == '.';

    private static long Clamp(string _key, long _value, long _min, long _max, List<string> _notes)
    {
        var clamped = Math.Clamp(_value, _min, _max);
        if (clamped != _value)
            _notes.Add(_key + " out of range, clamped to " + clamped);
        return clamped;
    }

    private static bool Integer(JsonElement _root, string _key, List<string> _notes, HashSet<string> _present, out long _value)
    {
        _value = 0;
        if (!_root.TryGetProperty(_key, out var v))
            return false;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out _value))
        {
            _notes.Add(_key + " is not a whole number, ignored");
            return false;
        }
        _present.Add(_key);
        return true;
    }

    private static bool Text(JsonElement _root, string _key, int _maxLength, Func<char, bool> _allowed, List<string> _notes, HashSet<string> _present, out string _value)
    {
        _value = "";
        if (string.IsNullOrEmpty(_key) || !_root.TryGetProperty(_key, out var v))
            return false;
        var text = v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : null;
        if (text == null || text.Length == 0 || text.Length > _maxLength || !text.All(_allowed))
        {
            _notes.Add(_key + " is not an acceptable text, ignored");
            return false;
        }
        _value = text;
        _present.Add(_key);
        return true;
    }
}
