using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>A name in a narrow box that takes a second line whenever the name it is given does not fit on one.</summary>
/// <remarks>Cards are built empty and named when bound, so the choice is made again at each new name.</remarks>
public sealed class WrappingName : Label
{
    /// <summary>The width of the box the name has to fit.</summary>
    public float WrapWidth;

    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            if (WrapWidth > 0)
                Kit.WrapWhenLong(this, WrapWidth);
        }
    }
}
