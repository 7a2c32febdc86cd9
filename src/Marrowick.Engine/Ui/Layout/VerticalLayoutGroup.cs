namespace Marrowick.Engine.Ui.Layout;

/// <summary>A column: children one below the other from the top.</summary>
public class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
