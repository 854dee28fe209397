using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Player;

/// <summary>A floating price label: rises <see cref="speed"/> metres a second and is gone after a second.</summary>
public sealed class Moveup : Behaviour
{
    public const float LifetimeSeconds = 1f;

    public float speed = 0.8f;
    public Vector3 destination;

    protected override void Start()
    {
        destination = Vector3.UnitY;
        Invoke(() => Destroy(GameObject), LifetimeSeconds);
    }

    protected override void Update()
    {
        var position = Transform.Position;
        Transform.Position = Vector3.Lerp(position, position + destination, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }
}
