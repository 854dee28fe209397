namespace Waystation.Game.Services;

/// <summary>The answer of a rewarded video to whoever asked for it (the main menu): one message.</summary>
public delegate void RewardedVieoResponse(string _message);
