using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Engine.Ui.Input;

/// <summary>
/// A field the player types into: a click gives it focus, typing and the editing keys change its text, Enter (on a
/// single line) or a press elsewhere ends the edit. It shows its value through an <see cref="IFieldText"/> and its
/// caret and selection through an <see cref="IFieldCaret"/>; as a control it tints by state and follows its canvas
/// groups.
/// </summary>
public partial class TextInputField : Selectable
{
    string text = "";
    int characterLimit;

    /// <summary>The text that shows the value; set by the field, not by its own owner.</summary>
    public IFieldText? TextView { get; set; }

    public IFieldCaret? Caret { get; set; }

    /// <summary>Shown instead of the text while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>Enter starts a new line instead of ending the edit.</summary>
    public bool MultiLine { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            if (characterLimit > 0 && text.Length > characterLimit)
                Text = text[..characterLimit];
        }
    }

    /// <summary>Caret blinks per second.</summary>
    const float CaretBlinkRate = 0.85f;

    /// <summary>The value; setting it tells <see cref="ValueChanged"/> and keeps to the limit.</summary>
    public string Text
    {
        get => text;
        set => Replace(value, notify: true);
    }

    /// <summary>The calls made with the new text whenever it changes.</summary>
    public Callbacks<string> ValueChanged { get; } = new();

    /// <summary>The calls made with the text when an edit ends: Enter, Escape, a press elsewhere, or focus taken away.</summary>
    public Callbacks<string> EndEdit { get; } = new();

    /// <summary>A field does not squash when pressed, unless content says so.</summary>
    public TextInputField() => PressScale = 1;

    public bool IsFocused => FieldFocus.Current.Field == this;

    public void SetTextWithoutNotify(string value) => Replace(value, notify: false);

    /// <summary>Takes the typing, from any other field too; the caret goes to the end.</summary>
    public void Focus()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        var focus = FieldFocus.Current;
        if (focus.Field == this)
            return;
        focus.Field?.Blur();
        focus.Field = this;
        focusFrame = Runtime.Current?.Clock.FrameCount ?? 0;
        Select(text.Length, text.Length);
        RestartBlink();
    }

    /// <summary>Ends the edit: the caret hides and <see cref="EndEdit"/> is raised.</summary>
    public void Blur()
    {
        var focus = FieldFocus.Current;
        if (focus.Field != this)
            return;
        focus.Field = null;
        pressed = false;
        if (HasSelection)
            Caret?.ShowSelection(default);
        Select(caret, caret);
        selectionChanged = false;
        Caret?.ShowCaret(default, false);
        EndEdit.Invoke(text);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Blur();
    }

    void Replace(string value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == text)
            return;
        text = value;
        Select(Math.Min(caret, text.Length), Math.Min(caret, text.Length));
        if (notify)
            ValueChanged.Invoke(text);
    }
}
