using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>
/// A shopper's unit laid on the checkout counter, lit to show it is there to scan. Tapped from the
/// counter view it is scanned once: a price tag pops up, the price joins the bill, the unit glides
/// off, and 0.2 s later it counts as done (the last one makes the shopper hold out the payment).
/// </summary>
public sealed class Superstoreitems : Behaviour
{
    /// <summary>Seconds from the scan until the unit counts as done.</summary>
    public const float CountDelay = 0.2f;

    public float Price;

    /// <summary>Set by the first tap: a unit gliding off the counter cannot be scanned again.</summary>
    public bool IsScanned { get; private set; }

    protected override void Start() => Invoke(() => SetOutline(true), 0.1f);

    public void OnInteract()
    {
        if (IsScanned)
            return;
        IsScanned = true;
        var hud = Alive(UIController.instance) ? UIController.instance : null;
        if (Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(hud?.uiButtonSound);
        if (GetComponent<Billingitemsanimation>() is { } glide)
            glide.animationState = BillingItemsAnimationState.AfterBill;
        var counter = Alive(CashCounterManager.instance) ? CashCounterManager.instance : null;
        ShowPriceTag(counter);
        counter?.AddTotalBill(Price);
        SetOutline(false);
        ScreenShake.Pulse(ScreenShake.Light);
        // The unit may reach the end of the counter and vanish first: the count belongs to the counter.
        counter?.CountScannedLater(CountDelay);
    }

    private void ShowPriceTag(CashCounterManager? _counter)
    {
        if (_counter?.priceTagTemplate is not { } template)
            return;
        // The tag keeps the rotation its template was made with; only its place is the unit's.
        var tag = Kernel.Current.Templates.Instantiate(template);
        if (tag == null)
            return;
        tag.Transform.Position = Transform.Position;
        if (tag.GetComponentInChildren<TextMesh3D>() is { } text)
            text.Text = "$" + CounterMoney.Format(CounterMoney.FromPrice(Price), CounterMoney.TagFormat);
    }

    private void SetOutline(bool _on)
    {
        if (GetComponent<Outline>() is { } outline)
            outline.Enabled = _on && !IsScanned;
    }
}
