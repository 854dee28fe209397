using Waystation.Engine.Objects;

namespace Waystation.Game.Player;

/// <summary>The player's movement and look controls; the look sensitivity set on the settings slider applies here at once.</summary>
public sealed class Controlsmanager : Behaviour
{
    public static Controlsmanager? instance;

    public float sensitivity = 8f;

    protected override void Awake() => instance = this;

    public void UpdateSensitivity(float _val) => sensitivity = _val;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
