using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.GasStation;

/// <summary>The volume over the forecourt: the player walking in gets the pump hint, walking out clears the progress line. Other bodies are ignored.</summary>
public sealed class GasStationTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player") && Alive(GasStationManager.instance))
            GasStationManager.instance.OnPlayerEnterGasStation();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
            StationCash.Progress(false, "");
    }
}
