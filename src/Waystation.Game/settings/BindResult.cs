namespace Waystation.Game.Settings;

/// <summary>What became of a key the player pressed for a binding on the controls page.</summary>
public enum BindResult
{
    /// <summary>The action now answers to the key.</summary>
    Bound,

    /// <summary>Another action that listens at the same time has the key; nothing changed.</summary>
    Conflict,

    /// <summary>The key is kept for the game itself (freeing the cursor, pictures, the arrows); nothing changed.</summary>
    Reserved,
}
