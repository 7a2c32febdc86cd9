namespace Marrowick.Content.Theme;

/// <summary>How rare an item is, and so the colour of its card's frame: grey, blue, purple, gold.</summary>
public enum Rarity : byte
{
    Common,
    Rare,
    Epic,
    Legendary,
}
