namespace Waystation.Game.Content.Agents;

/// <summary>What a person holds in their right hand: a guest's room key, a shopper's bag or basket. Set on their <see cref="PersonPoser"/>.</summary>
public enum HeldItem
{
    None = 0,
    Key = 1,
    Bag = 2,
    Basket = 3,
}
