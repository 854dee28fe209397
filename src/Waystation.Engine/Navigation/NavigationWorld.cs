using System.Numerics;
using Waystation.Engine.Core;

namespace Waystation.Engine.Navigation;

/// <summary>
/// The kernel's navigation service: the current navigation mesh, the list of agent types, and the
/// agents walking on it. Scene builders set the mesh and the types; agents find it through
/// <see cref="Current"/>. Without a mesh, agents walk straight to their destination.
/// </summary>
public sealed class NavigationWorld
{
    private readonly List<NavAgentType> agentTypes = [];
    private readonly List<NavMeshAgent> agents = [];
    // Every agent in the world, switched on or off: those switched off still stand in the way.
    private readonly List<NavMeshAgent> bodies = [];

    public NavMesh? Mesh { get; set; }

    public IReadOnlyList<NavAgentType> AgentTypes => agentTypes;

    /// <summary>The agents switched on.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal IReadOnlyList<NavMeshAgent> Bodies => bodies;

    public static NavigationWorld Install(Kernel kernel) => kernel.Get<NavigationWorld>() ?? kernel.Add(new NavigationWorld());

    /// <summary>The current kernel's service, or null where the host installed none.</summary>
    public static NavigationWorld? Current => Kernel.HasCurrent ? Kernel.Current.Get<NavigationWorld>() : null;

    public void SetAgentTypes(IEnumerable<NavAgentType> _types)
    {
        agentTypes.Clear();
        agentTypes.AddRange(_types);
    }

    public int GetSettingsCount() => agentTypes.Count;

    /// <summary>The type at an index of the settings list; the index must be in range.</summary>
    public NavAgentType GetSettingsByIndex(int _index) => agentTypes[_index];

    /// <summary>The surfaces an agent type may walk; every surface for a type not in the list.</summary>
    public int AreaMaskOf(int _agentTypeId)
    {
        for (var i = 0; i < agentTypes.Count; i++)
            if (agentTypes[i].AgentTypeId == _agentTypeId)
                return agentTypes[i].AreaMask;
        return ~0;
    }

    /// <summary>
    /// The path's corners from one point to another over the surfaces of the mask, written into
    /// <paramref name="_corners"/> (start first, end last); false when there is no way.
    /// </summary>
    public bool FindPath(Vector3 _from, Vector3 _to, int _areaMask, List<Vector3> _corners) =>
        CalculatePath(_from, _to, _areaMask, _corners) != NavPathStatus.Invalid;

    /// <summary>As <see cref="FindPath"/>, telling a way to the destination from one to the nearest reachable point.</summary>
    public NavPathStatus CalculatePath(Vector3 _from, Vector3 _to, int _areaMask, List<Vector3> _corners)
    {
        if (Mesh != null)
            return Mesh.CalculatePath(_from, _to, _areaMask, _corners);
        _corners.Clear();
        _corners.Add(_from);
        _corners.Add(_to);
        return NavPathStatus.Complete;
    }

    internal void Register(NavMeshAgent _agent)
    {
        if (!agents.Contains(_agent))
            agents.Add(_agent);
    }

    internal void Unregister(NavMeshAgent _agent) => agents.Remove(_agent);

    internal void AddBody(NavMeshAgent _agent)
    {
        if (!bodies.Contains(_agent))
            bodies.Add(_agent);
    }

    internal void RemoveBody(NavMeshAgent _agent)
    {
        bodies.Remove(_agent);
        agents.Remove(_agent);
    }
}
