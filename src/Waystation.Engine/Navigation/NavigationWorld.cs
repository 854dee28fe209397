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

    public NavMesh? Mesh { get; set; }

    public IReadOnlyList<NavAgentType> AgentTypes => agentTypes;

    public IReadOnlyList<NavMeshAgent> Agents => agents;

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
        foreach (var type in agentTypes)
            if (type.AgentTypeId == _agentTypeId)
                return type.AreaMask;
        return ~0;
    }

    /// <summary>
    /// The path's corners from one point to another over the surfaces of the mask, written into
    /// <paramref name="_corners"/> (start first, end last); false when there is no way.
    /// </summary>
    public bool FindPath(Vector3 _from, Vector3 _to, int _areaMask, List<Vector3> _corners)
    {
        _corners.Clear();
        if (Mesh == null)
        {
            _corners.Add(_from);
            _corners.Add(_to);
            return true;
        }
        return Mesh.FindPath(_from, _to, _areaMask, _corners);
    }

    internal void Register(NavMeshAgent _agent)
    {
        if (!agents.Contains(_agent))
            agents.Add(_agent);
    }

    internal void Unregister(NavMeshAgent _agent) => agents.Remove(_agent);
}
