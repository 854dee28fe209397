namespace Waystation.Engine.UI;

/// <summary>
/// The game's text front that labels and world text ask what to show for the text they hold (a
/// translation, shaped for joined scripts), installed on the UI system by the game. Labels ask
/// again only when their text or <see cref="Version"/> changes.
/// </summary>
public interface ITextLocalizer
{
    /// <summary>Changes whenever what <see cref="Shown"/> answers may change (a language was applied).</summary>
    int Version { get; }

    /// <summary>The text to show for <paramref name="text"/>, in reading (logical) order; the text itself when there is nothing else.</summary>
    string Shown(string text);
}
