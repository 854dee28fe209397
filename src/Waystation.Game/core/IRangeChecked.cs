namespace Waystation.Game.Core;

/// <summary>
/// A saved record that can put its own loaded values back in range (a damaged or hand-edited file
/// can hold NaN, infinities, negative counts). <see cref="SerializationManager.Load{T}"/> asks it
/// right after reading, before the game uses a single value, so nothing out of range is played or
/// written back.
/// </summary>
public interface IRangeChecked
{
    /// <summary>Resets or clamps every member out of range and adds each one's name to <paramref name="_fixedMembers"/>.</summary>
    void KeepInRange(List<string> _fixedMembers);
}
