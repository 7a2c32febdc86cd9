using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Controls;

/// <summary>The tints of a control's target graphic in each state, and how fast it changes between them.</summary>
public readonly record struct ColourBlock(
    Colour Normal,
    Colour Highlighted,
    Colour Pressed,
    Colour Disabled,
    float FadeSeconds = 0.1f
)
{
    public static readonly ColourBlock Default = new(
        Colour.White,
        new Colour(0.96f, 0.96f, 0.96f),
        new Colour(0.78f, 0.78f, 0.78f),
        new Colour(0.78f, 0.78f, 0.78f, 0.5f)
    );

    public Colour For(SelectableState state) =>
        state switch
        {
            SelectableState.Highlighted => Highlighted,
            SelectableState.Pressed => Pressed,
            SelectableState.Disabled => Disabled,
            _ => Normal,
        };
}

/// <summary>What a control shows.</summary>
public enum SelectableState : byte
{
    Normal,

    /// <summary>The pointer is over it (while down elsewhere, since touches have no hover).</summary>
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition : byte
{
    None,

    /// <summary>Tints the target graphic.</summary>
    ColourTint,

    /// <summary>Shows another sprite on the target image.</summary>
    SpriteSwap,
}
