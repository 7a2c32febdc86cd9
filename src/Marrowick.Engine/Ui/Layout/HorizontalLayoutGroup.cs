namespace Marrowick.Engine.Ui.Layout;

/// <summary>A row: children side by side from left to right.</summary>
public class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Horizontal;
}
