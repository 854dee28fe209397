using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Player;

/// <summary>A label that keeps turning about the vertical to face the camera; with no camera given it takes the main one and faces it from the next frame.</summary>
public sealed class BillBoard : Behaviour
{
    public Camera? targetCam;
    public Vector3 targetAngle;

    protected override void Update()
    {
        if (!Alive(targetCam))
        {
            targetCam = Camera.Main;
            return;
        }
        Transform.LookAt(targetCam.Transform.Position);
        targetAngle = Transform.EulerAngles;
        targetAngle.X = 0f;
        targetAngle.Z = 0f;
        Transform.EulerAngles = targetAngle;
    }
}
