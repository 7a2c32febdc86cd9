using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Input;

/// <summary>What a text field asks of the graphics that draw its caret and its selection, in the text's local space.</summary>
public interface IFieldCaret
{
    /// <summary>Called every frame while the field has focus, and once with false when it loses it.</summary>
    void ShowCaret(in CaretPlace place, bool visible);

    /// <summary>One rectangle per line of the selection; called when the selection changes, empty to hide it.</summary>
    void ShowSelection(ReadOnlySpan<RectF> lines);
}
