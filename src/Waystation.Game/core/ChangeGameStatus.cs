namespace Waystation.Game.Core;

/// <summary>Raised once by <see cref="GameController"/> when the game world has finished starting; managers and rooms start their timers on it.</summary>
public delegate void ChangeGameStatus(bool _enable);
