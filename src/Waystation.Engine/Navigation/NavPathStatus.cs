namespace Waystation.Engine.Navigation;

/// <summary>What a path search found, read by agents and by code that plans ways ahead.</summary>
public enum NavPathStatus
{
    /// <summary>No way at all: the mesh has no surface the agent may walk.</summary>
    Invalid = 0,

    /// <summary>The way ends at the nearest point the agent can reach, not at the destination asked for.</summary>
    Partial = 1,

    /// <summary>The way ends at the destination.</summary>
    Complete = 2,
}
