using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Game.Ui;

/// <summary>
/// The desktop's stand-in for a haptic pulse: a short shake of the view (the camera in the world,
/// the menu screen where there is no camera) that fades out over a fraction of a second of real time.
/// </summary>
public sealed class ScreenShake : Behaviour
{
    public const float Light = 1f, Medium = 2f, Heavy = 3f;

    /// <summary>Metres of camera shake, or canvas units of screen shake, per unit of strength.</summary>
    private const float CameraAmplitude = 0.006f, ScreenAmplitude = 5f;

    private RectTransform? rect;
    private Vector3 lastOffset;
    private float strength;
    private float duration;
    private float elapsed;

    /// <summary>Whether a shake is running now.</summary>
    public bool IsShaking => elapsed < duration;

    /// <summary>Shakes the main camera, or the given screen when no camera draws; the shake it started, or null.</summary>
    public static ScreenShake? Pulse(float _strength, RectTransform? _screen = null)
    {
        GameObject? target = Camera.Main is { } camera && Alive(camera) ? camera.GameObject : _screen?.GameObject;
        if (target == null || !Alive(target))
            return null;
        var shake = target.GetComponent<ScreenShake>() ?? target.AddComponent<ScreenShake>();
        shake.rect = target.GetComponent<Camera>() == null ? target.GetComponent<RectTransform>() : null;
        shake.strength = MathF.Max(_strength, shake.IsShaking ? shake.strength : 0f);
        shake.duration = 0.08f + 0.07f * _strength;
        shake.elapsed = 0f;
        return shake;
    }

    protected override void LateUpdate()
    {
        Apply(-lastOffset);
        lastOffset = Vector3.Zero;
        if (!IsShaking)
            return;
        // Real time, so a shake over the paused game still settles.
        elapsed += Time.UnscaledDeltaTime;
        var fade = Math.Clamp(1f - elapsed / duration, 0f, 1f);
        var amplitude = strength * fade * (rect != null ? ScreenAmplitude : CameraAmplitude);
        lastOffset = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f) * amplitude;
        Apply(lastOffset);
    }

    private void Apply(Vector3 _offset)
    {
        if (_offset == Vector3.Zero)
            return;
        if (rect != null)
            rect.AnchoredPosition += new Vector2(_offset.X, _offset.Y);
        else
            Transform.LocalPosition += _offset;
    }

    protected override void OnDisable()
    {
        Apply(-lastOffset);
        lastOffset = Vector3.Zero;
    }
}
