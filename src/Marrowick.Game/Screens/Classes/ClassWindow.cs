using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Classes;

/// <summary>The item window of a class set, which a holder may fill again while it shows.</summary>
public class ClassWindow : ItemWindow
{
    /// <summary>Runs the show-time fill again with the window's context.</summary>
    public void RefreshWindow()
    {
        if (itemContext is { } c)
            InitWithContext(c);
    }
}
