namespace Marrowick.Content.Theme;

/// <summary>What a button means, and so its colour: green to go on, indigo for the rest, red for danger, gold to pay.</summary>
public enum Tone : byte
{
    /// <summary>Indigo: secondary choices, "No", "Back".</summary>
    Plain,

    /// <summary>Green: the screen's main action.</summary>
    Go,

    /// <summary>Red: a choice that loses something.</summary>
    Danger,

    /// <summary>Gold: spending, rewards and offers.</summary>
    Gold,
}
