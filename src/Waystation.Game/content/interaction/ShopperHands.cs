using Waystation.Engine.Objects;
using Waystation.Game.Content.Agents;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Content.Interaction;

/// <summary>What a shopper carries, kept by the shopper template: a basket while shopping, the shopping bag once it has paid.</summary>
public sealed class ShopperHands : Behaviour
{
    private SuperStoreCustomer? shopper;
    private PersonPoser? poser;

    protected override void Start()
    {
        shopper = GetComponent<SuperStoreCustomer>();
        poser = GetComponent<PersonPoser>();
    }

    protected override void Update()
    {
        if (shopper == null || poser == null)
            return;
        var held = shopper.customerShoppingBag is { ActiveSelf: true } ? HeldItem.Bag : HeldItem.Basket;
        if (poser.Held != held)
            poser.Held = held;
    }
}
