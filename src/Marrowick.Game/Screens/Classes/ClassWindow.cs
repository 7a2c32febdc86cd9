using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Classes;

/// <summary>The item window of a class set, which a holder may fill again while it shows.</summary>
public class ClassWindow : ItemWindow
{
    /// <summary>Runs the show-time fill again with the window's context.</summary>
    public void RefreshWindow()
    {
        if (itemContext is not { } c || !HasObject())
            return;
        InitWithContext(c);
        // Binding the same class again is no change of its own, so the window is drawn afresh here.
        OnChanged();
    }

    /// <summary>What the kind line reads for a class, in place of its slot's name.</summary>
    public string kindText = "Hero class";

    /// <summary>
    /// A class is worn through the class switch, which brings its gear along, and grows by the tokens its panel
    /// applies: so neither Use nor the card upgrade (which would spend those tokens on a level) is offered here, and
    /// a class without stats shows no empty stat block. Its class line would only repeat its title.
    /// </summary>
    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is null)
            return;
        Helpers.SetText(typeText, kindText);
        Helpers.SetActiveSceneObject(classText, false);
        Helpers.SetActiveSceneObject(useButton, false);
        Helpers.SetActiveSceneObject(upgradeButton, false);
        Helpers.SetActiveSceneObject(levelBar, false);
        if (statsContainer != null)
            Helpers.SetActiveSceneObject(statsContainer, statsContainer.Lines().Count > 0);
    }
}
