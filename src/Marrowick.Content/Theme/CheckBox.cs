using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Content.Theme;

/// <summary>An option that is on or off: a sunken box that holds a green tick while on, and its name.</summary>
public sealed class CheckBox : Toggle
{
    public Image? Box { get; set; }
    public Label? Label { get; set; }
}
