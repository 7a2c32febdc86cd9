/*
 * Checks how a scroll view finds the row that shows a given meta object and how far it must scroll
 * to reveal it. Rows are tied to objects through SetObject, and the lookup goes from the object
 * back to its row.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Tests.Framework.Scrolling;

public class MetaScrollRectTests
{
    public sealed class Stage : MetaObject;

    public sealed class StageRow : MetaView;

    [Fact]
    public void The_distance_to_a_meta_objects_row_tells_the_way_and_an_object_without_a_row_needs_none()
    {
        using var list = new ListWorld();
        list.view.SceneObject.Add<ScrollRectTweener>();
        var scrollable = list.view.SceneObject.Add<MetaScrollRect>();
        var shown = new Stage();
        var far = new Stage();
        var row = list.Row(1200);
        row.SceneObject.Add<StageRow>().SetObject(far);
        list.Row(0).SceneObject.Add<StageRow>().SetObject(shown);
        list.game.Step();
        list.view.VerticalNormalisedPosition = 1f;
        Assert.Same(row, scrollable.FindTarget(far));
        // At position 1 the view shows 0 to 1000 and the row ends at 1400, so 400 of the 2000
        // hidden units are missing: 0.2, positive for downwards.
        Assert.Equal(0.2f, scrollable.RequiredScrollToShow(far), 3);
        Assert.Equal(0f, scrollable.RequiredScrollToShow(shown));
        Assert.Equal(0f, scrollable.RequiredScrollToShow(new Stage()));
    }
}
