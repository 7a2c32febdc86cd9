namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>The member names of a selectable card's action buttons.</summary>
public static class CardButtons
{
    public static string Member(ShowItemButton.ButtonType type) =>
        type switch
        {
            ShowItemButton.ButtonType.Swap => "swapButton",
            ShowItemButton.ButtonType.View => "viewButton",
            ShowItemButton.ButtonType.Upgrade => "upgradeButton",
            _ => "useButton",
        };
}
