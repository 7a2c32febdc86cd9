using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Ui.Controls;

/// <summary>The sprites a control's target image shows in each state; none keeps the image's own sprite.</summary>
public readonly record struct SpriteStates(
    Sprite? Highlighted = null,
    Sprite? Pressed = null,
    Sprite? Disabled = null
)
{
    public Sprite? For(SelectableState state, Sprite? normal) =>
        state switch
        {
            SelectableState.Highlighted => Highlighted ?? normal,
            SelectableState.Pressed => Pressed ?? normal,
            SelectableState.Disabled => Disabled ?? normal,
            _ => normal,
        };
}
