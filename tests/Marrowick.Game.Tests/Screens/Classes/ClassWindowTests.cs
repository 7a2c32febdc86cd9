using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Tests.Screens.Classes;

public class ClassWindowTests
{
    [Fact]
    public void A_class_set_shows_as_an_item_and_a_refresh_keeps_it()
    {
        using var hub = new HubGame();
        var worn = Array.Find(Meta.Instance!.FindObjects<MetaClassSet>(), s => s.IsWorn())!;
        hub.Windows.OpenWindow<ClassWindow>(new ItemWindowContext(worn, null));
        hub.Game.WaitUntil(() => hub.Open<ClassWindow>() != null);
        var window = hub.Open<ClassWindow>()!;
        hub.Game.Step(2);
        Assert.Equal(worn.displayName, window.titleText!.Text);

        window.RefreshWindow();
        hub.Game.Step(2);
        Assert.Same(worn, window.GetObject());
        Assert.Equal(worn.displayName, window.titleText.Text);
    }
}
