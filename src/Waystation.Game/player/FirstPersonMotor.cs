using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.UI;

namespace Waystation.Game.Player;

/// <summary>
/// Walks and turns the player: the joystick's vertical value is the forward input and its
/// horizontal value the sideways input, both relative to where the player looks; after the frame
/// the look pad turns the body (yaw) and the head camera (pitch). W A S D and the captured mouse
/// feed the same joystick and pad. Footsteps alternate two clips while the player walks.
/// </summary>
public sealed class FirstPersonMotor : Behaviour
{
    /// <summary>Degrees of turn per window pixel of look at sensitivity 1 (the settings default of 8 gives 0.1°: a whole turn is a long swipe of 3,600 pixels).</summary>
    public const float DegreesPerPixel = 0.0125f;

    public const float MaxPitch = 80f;

    public CharacterController? controller;
    public Transform? head;
    public FloatingJoystick? joystick;
    public LookPad? touchpad;
    public AudioSource? footstepSource;
    public AudioClip? footstepA;
    public AudioClip? footstepB;

    /// <summary>Seconds of walking between two footsteps.</summary>
    public float stepInterval = 0.45f;

    private float yaw;
    private float pitch;
    private float stepTimer;
    private bool nextStepIsA = true;

    /// <summary>Body heading in degrees about +Y.</summary>
    public float Yaw => yaw;

    /// <summary>Head tilt in degrees; positive looks down.</summary>
    public float Pitch => pitch;

    /// <summary>Turns the body and head at once (a teleport, the start position).</summary>
    public void SetLook(float _yaw, float _pitch)
    {
        yaw = _yaw;
        pitch = Math.Clamp(_pitch, -MaxPitch, MaxPitch);
        ApplyLook();
    }

    protected override void Start() => yaw = Transform.EulerAngles.Y;

    protected override void Update()
    {
        if (Alive(joystick))
            joystick.SetExternalAxes(InputState.Current.Move);
    }

    protected override void FixedUpdate()
    {
        var axes = Alive(joystick) ? joystick.Direction : Vector2.Zero;
        if (Alive(controller))
        {
            var flatForward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            var flatRight = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            var wish = flatForward * axes.Y + flatRight * axes.X;
            if (wish.LengthSquared() > 1f)
                wish = Vector3.Normalize(wish);
            controller.SimpleMove(wish * controller.MaxStableMoveSpeed);
        }
        StepFootsteps(axes);
    }

    protected override void LateUpdate()
    {
        if (!Alive(touchpad) || !touchpad.Active)
            return;
        // The pad's drag is x right, y up, already times the sensitivity; the captured mouse (y down)
        // is read here directly so the view turns in the same frame as the mouse moves.
        var delta = touchpad.Delta;
        var input = InputState.Current;
        if (input.MouseCaptured)
            delta += new Vector2(input.LookDelta.X, Settings.DisplaySettings.InvertY ? input.LookDelta.Y : -input.LookDelta.Y) * touchpad.Sensitivity;
        if (delta == Vector2.Zero)
            return;
        yaw = (yaw + delta.X * DegreesPerPixel) % 360f;
        pitch = Math.Clamp(pitch - delta.Y * DegreesPerPixel, -MaxPitch, MaxPitch);
        ApplyLook();
    }

    /// <summary>While either axis is non-zero, the step timer runs; each interval plays the other footstep clip.</summary>
    private void StepFootsteps(Vector2 axes)
    {
        if (axes.X == 0f && axes.Y == 0f)
            return;
        stepTimer += Time.DeltaTime;
        if (stepTimer < stepInterval)
            return;
        stepTimer = 0f;
        var clip = nextStepIsA ? footstepA : footstepB;
        nextStepIsA = !nextStepIsA;
        if (Alive(footstepSource) && clip != null && IsSoundOn())
            footstepSource.PlayOneShot(clip);
    }

    private static bool IsSoundOn() => Prefs.GetInt("Sound", 1) == 1;

    private void ApplyLook()
    {
        Transform.Rotation = Euler.FromDegrees(0f, yaw, 0f);
        if (head != null)
            head.LocalRotation = Euler.FromDegrees(pitch, 0f, 0f);
    }
}
