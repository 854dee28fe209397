namespace Waystation.Engine.Navigation;

/// <summary>
/// One entry of the navigation settings: an agent type, by its id, and the surfaces (a bit mask of
/// polygon areas) its agents may walk. Game code picks types by their index in the list.
/// </summary>
public sealed record NavAgentType(int AgentTypeId, string Name, int AreaMask, float Radius = 0.3f);
