using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.GasStation;
using Waystation.Game.Settings;

namespace Waystation.Game.Ui;

/// <summary>
/// The HUD's small lines as <see cref="UIController"/> writes them: the waiting badges (the count two
/// levels inside its badge), the pump timer, the progress line (its first child), the paint count
/// (its second child), the tutorial line and the PC's fuel gauge. Each skips a missing widget.
/// </summary>
internal static class HudLines
{
    /// <summary>The badge shows only while someone waits.</summary>
    public static void Badge(UIText? _label, int _count)
    {
        if (_label == null)
            return;
        _label.Text = _count.ToString(CultureInfo.InvariantCulture);
        _label.Transform.Parent?.Parent?.GameObject.SetActive(_count > 0);
    }

    public static void PumpTimer(UIText? _label, string _message)
    {
        if (_label == null)
            return;
        _label.Text = _message ?? "";
        _label.GameObject.SetActive(!string.IsNullOrEmpty(_message));
    }

    public static void Progress(GameObject? _container, bool _enable, string _text)
    {
        if (_container == null)
            return;
        _container.SetActive(_enable);
        if (ChildText(_container, 0) is { } label)
            label.Text = _text ?? "";
    }

    public static void PaintCount(GameObject? _container, int _count)
    {
        if (_container != null && ChildText(_container, 1) is { } label)
            label.Text = _count.ToString(CultureInfo.InvariantCulture);
    }

    public static void Tutorial(UIText? _label, string _text)
    {
        if (_label == null)
            return;
        // The panel's sentence names keys: its keeper shows it in the chosen language with the bound keys.
        if (_label.GetComponent<KeySentenceText>() is { } sentence)
            sentence.Show(_text ?? "");
        else
            _label.Text = _text ?? "";
        _label.Transform.Parent?.GameObject.SetActive(!string.IsNullOrEmpty(_text));
    }

    public static void FuelGauge(UIController _hud)
    {
        if (!EngineObject.Alive(GasStationManager.instance) || GasStationManager.instance.gasData is not { } gas)
            return;
        if (_hud.homeFuelreserveTxt != null)
            _hud.homeFuelreserveTxt.Text = HudFormat.FuelGauge(gas.reserveGas, gas.maxReserve);
        if (_hud.homeFuelBar != null)
            _hud.homeFuelBar.FillAmount = gas.maxReserve > 0f ? gas.reserveGas / gas.maxReserve : 0f;
    }

    private static UIText? ChildText(GameObject _container, int _index) =>
        _container.Transform.ChildCount > _index ? _container.Transform.GetChild(_index).GameObject.GetComponent<UIText>() : null;
}
