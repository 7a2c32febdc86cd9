using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Ui.Input;

/// <summary>The one text field of the running engine that takes typing.</summary>
internal sealed class FieldFocus
{
    static readonly EngineLocal<FieldFocus> local = new(() => new FieldFocus());

    public static FieldFocus Current => local.Value;

    public TextInputField? Field;
}
