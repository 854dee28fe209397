namespace Waystation.Game.Services;

/// <summary>
/// Which addresses of the settings file the remote values may come from: an absolute https
/// address, an absolute file address, or a plain file name inside the shipped assets folder (no
/// folders climbed, nothing rooted). Anything else is refused. Used by the remote configuration.
/// </summary>
public static class RemoteAddress
{
    /// <summary>The address to fetch, or null (refused) with the reason.</summary>
    public static Uri? Check(string? _address, string _assetsRoot, out string _reason)
    {
        _reason = "";
        var text = _address?.Trim() ?? "";
        if (text.Length == 0 || text.Length > 2048)
        {
            _reason = text.Length == 0 ? "no address" : "address too long";
            return null;
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !IsBareAssetName(text))
        {
            if (uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host) && string.IsNullOrEmpty(uri.UserInfo))
                return uri;
            if (uri.IsFile && uri.IsAbsoluteUri && text.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
                return uri;
            _reason = "only https and file addresses are taken";
            return null;
        }
        if (!IsBareAssetName(text))
        {
            _reason = "not an absolute address nor a plain file name";
            return null;
        }
        return new Uri(Path.GetFullPath(Path.Combine(_assetsRoot, text)));
    }

    /// <summary>A file name (or a path below the assets folder) of letters, digits, '-', '_', '.' and '/', with no ".." part and no leading '/'.</summary>
    private static bool IsBareAssetName(string _text) =>
        _text.Length > 0 && _text[0] != '/' && !_text.Contains(':')
        && _text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '/')
        && _text.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
}
