using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>The loading screen's running bar: a short segment that sweeps along its track in real time, so the screen is seen to be alive.</summary>
public sealed class LoadingBar : Behaviour
{
    public const float SweepSeconds = 1.4f;

    public RectTransform? runner;

    protected override void LateUpdate()
    {
        if (runner == null || runner.ParentRectTransform is not { } track)
            return;
        var phase = (float)(Time.RealTimeSinceStart / SweepSeconds % 1.0);
        var span = track.LastRect.Width + runner.SizeDelta.X;
        runner.AnchoredPosition = new Vector2(phase * span - runner.SizeDelta.X, 0f);
    }
}
