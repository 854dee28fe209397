namespace Waystation.Engine.Navigation;

/// <summary>How <see cref="NavMeshBuilder"/> lays out a mesh: the grid it rasterises on and the size of the agents it is for.</summary>
public sealed record NavBuildSettings
{
    /// <summary>Metres per grid cell; narrow doorways need a fine grid.</summary>
    public float CellSize { get; init; } = 0.1f;

    /// <summary>Obstacles are grown by this much, so an agent's centre on the mesh keeps its body off them.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Obstacles whose bottom is above this height over the floor are walked under.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Obstacles whose top is within this height over the floor are stepped over.</summary>
    public float MaxClimb { get; init; } = 0.1f;

    /// <summary>The highest step between two neighbouring polygons that still joins them.</summary>
    public float MaxStep { get; init; } = 0.3f;
}
