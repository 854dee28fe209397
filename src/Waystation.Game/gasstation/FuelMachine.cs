using System.Globalization;
using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.GasStation;

/// <summary>
/// The station's pump, aimed at and tapped by the player: a tap takes the nozzle, starts the flow
/// once the nozzle is in the vehicle at the pump, and stops it again. Its display shows the reserve,
/// the price, the litres asked, the litres given and their price, and a bar of the delivered share.
/// </summary>
public sealed class FuelMachine : Behaviour, InteractableObjects
{
    public const string NoFuel = "Do Not Have Fuel Order Fuel From PC!", StopHint = "Tap On Fuel Machine To Stop Fueling",
        AttachFirst = "Attach Fuel Nozel To Vehicle Fuel Point", RemoveNozzleHint = "Tap On Fuel Nozel To Remove Nozel";

    public const string HoverStop = "Stop Fueling", HoverStart = "Start Fueling", HoverPick = "Tap to pick up the fuel pump nozzle";

    public TextMesh3D? reserveGasText, currentFuelText, fuelPriceText, currentPriceText, orderedFuelText;
    public GameObject? fuelBar;
    public FuelNozel? fuelNozel;
    public float maxFuel;
    public bool isFueling;

    /// <summary>The bar's scale when full; the delivered share scales its first two axes.</summary>
    public Vector3 fuelBarUnitScale = Vector3.One;

    private AudioSource? pumpSound;
    private int shownReserve = int.MinValue, shownDelivered = int.MinValue;

    protected override void Start() => pumpSound = GetComponent<AudioSource>();

    public bool IsFueling() => isFueling;

    public void OnInteract()
    {
        var manager = GasStationVehicle.Manager();
        if (isFueling)
        {
            StationCash.Analytics("FuelingStopped");
            manager?.UpdateFuelingStatus(false);
            pumpSound?.Stop();
            isFueling = false;
            return;
        }
        if (manager?.gasData is not { reserveGas: > 0f })
            StationCash.Instruction(NoFuel);
        else if (manager.IsNozelAttachedToVehicle())
        {
            StationCash.Progress(true, StopHint);
            StationCash.Analytics("FuelingStarted");
            manager.UpdateFuelingStatus(true);
            isFueling = true;
            if (Alive(SoundController.instance) && SoundController.instance.isSoundOn)
                pumpSound?.Play();
        }
        else if (Alive(fuelNozel) && !fuelNozel.IsNozelSelected())
            fuelNozel.OnInteract();
        else
            StationCash.Instruction(AttachFirst);
    }

    /// <summary>The hover text names what a tap will do now.</summary>
    public void OnHoverItems()
    {
        if (!Alive(UIController.instance))
            return;
        var hud = UIController.instance;
        var text = HoverText();
        hud.DisplayHoverObjectName(text, true);
        if (text != HoverPick)
            hud.OnChangeInteraction(0, true);
    }

    public string HoverText()
    {
        if (isFueling)
            return HoverStop;
        var manager = GasStationVehicle.Manager();
        if (manager?.gasData is not { reserveGas: > 0f })
            return NoFuel;
        if (manager.IsNozelAttachedToVehicle())
            return HoverStart;
        if (Alive(fuelNozel) && !fuelNozel.IsNozelSelected())
            return HoverPick;
        return AttachFirst;
    }

    public void TurnOffOutline() { }

    protected override void Update()
    {
        if (isFueling && Alive(GasStationManager.instance))
            GasStationManager.instance.AddFuelToVehicle();
    }

    /// <summary>The reserve label; the text is made again only when its hundredths change.</summary>
    public void UpdateGasReserve()
    {
        if (GasStationVehicle.Manager()?.gasData is not { } gas || reserveGasText == null)
            return;
        var hundredths = (int)MathF.Round(gas.reserveGas * 100f);
        if (hundredths == shownReserve)
            return;
        shownReserve = hundredths;
        Show(reserveGasText, gas.reserveGas, "###.0#");
    }

    public void UpdateFuelPriceText()
    {
        if (fuelPriceText != null && GasStationVehicle.Manager()?.gasData is { } gas)
            fuelPriceText.Text = gas.gasPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The litres given and their price, never beyond the tank; the bar shows the share of the tank.</summary>
    public void UpdateCurrentFuelText(float _litres)
    {
        var v = MathF.Min(_litres, maxFuel);
        var hundredths = (int)MathF.Round(v * 100f);
        if (hundredths == shownDelivered)
            return;
        shownDelivered = hundredths;
        var price = GasStationVehicle.Manager()?.gasData?.gasPrice ?? 0f;
        Show(currentFuelText, v, "##.0#");
        Show(currentPriceText, v * price, "####.##");
        var s = maxFuel > 0f ? 1f - (maxFuel - v) / maxFuel : 0f;
        if (fuelBar != null)
            fuelBar.Transform.LocalScale = new Vector3(s, s, 1f) * fuelBarUnitScale;
    }

    /// <summary>A running figure written straight into the label's characters: nothing allocated while the pump runs.</summary>
    private static void Show(TextMesh3D? _label, float _value, string _format)
    {
        if (_label == null)
            return;
        Span<char> chars = stackalloc char[32];
        if (_value.TryFormat(chars, out var written, _format, CultureInfo.InvariantCulture))
            _label.SetText(chars[..written]);
        else
            _label.Text = _value.ToString(_format, CultureInfo.InvariantCulture);
    }

    public void SetOrderedFuelText(float _litres)
    {
        if (orderedFuelText != null)
            orderedFuelText.Text = _litres.ToString("##.00", CultureInfo.InvariantCulture);
    }

    public void ResetValues()
    {
        if (fuelBar != null)
            fuelBar.Transform.LocalScale = new Vector3(0f, 0f, 1f) * fuelBarUnitScale;
        foreach (var label in new[] { currentFuelText, currentPriceText, orderedFuelText })
            if (label != null)
                label.Text = "00.00";
        shownDelivered = int.MinValue;
    }
}
