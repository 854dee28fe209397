namespace Waystation.Game.Checkout;

/// <summary>
/// The amount keyed into the card machine, one key at a time: digits and the point replace a lone
/// "0" or are appended up to seven characters, "Remove" drops the last character, "Clear" starts
/// again; an entry never shows empty. "OK" is the counter's to judge and leaves the entry alone.
/// </summary>
public static class CardEntry
{
    public const string Ok = "OK", Remove = "Remove", Clear = "Clear";

    public const int MaxLength = 7;

    public static string Apply(string _entry, string _key)
    {
        var entry = _entry ?? "";
        switch (_key)
        {
            case Ok:
                break;
            case Remove:
                entry = entry.Length == 0 ? "0" : entry[..^1];
                break;
            case Clear:
                entry = "0";
                break;
            default:
                if (!IsEntryKey(_key))
                    break;
                if (entry.Length == 0 || entry == "0")
                    entry = _key;
                else if (entry.Length < MaxLength)
                    entry += _key;
                break;
        }
        return entry.Length == 0 ? "0" : entry;
    }

    /// <summary>A digit or the point: the only texts that can join the entry.</summary>
    public static bool IsEntryKey(string? _key) => _key is { Length: 1 } && (char.IsAsciiDigit(_key[0]) || _key[0] == '.');
}
