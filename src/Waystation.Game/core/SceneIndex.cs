namespace Waystation.Game.Core;

/// <summary>The game's two screens, by their scene index.</summary>
public static class SceneIndex
{
    public const int MainMenu = 0;
    public const int GameWorld = 1;
}
