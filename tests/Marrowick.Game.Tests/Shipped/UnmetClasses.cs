namespace Marrowick.Game.Tests.Shipped;

/// <summary>The concrete classes the shipped game does not place, each with why.</summary>
static class UnmetClasses
{
    /// <summary>Classes that nothing in the shipped content asks for.</summary>
    public static readonly Dictionary<string, string> NothingCallsFor = new()
    {
        ["Marrowick.Game.Abilities.Skills.MetaSkillDummy"] =
            "only writes a log line; no row of the skills sheet uses it",
        ["Marrowick.Game.Services.Tutorial.Steps.Dummy"] =
            "completes on a flag set by hand while authoring; no shipped tutorial uses it",
        ["Marrowick.Game.Services.Tutorial.Steps.ItemJustFound"] =
            "the armory lesson waits for the new sword's card to be selected, which is what clears its mark; a second goal on the mark would end with the first and guide nothing",
        ["Marrowick.Game.Services.Tutorial.Steps.LocationWindowDifficulty"] =
            "every stage is fought on Easy: the location window keeps its one difficulty button hidden and shows no other, so there is no difficulty for a lesson to lead to",
        ["Marrowick.Game.Framework.Utils.DestroyInGame"] =
            "marks objects that exist only while a scene is authored, to be dropped from the game; the game holds none",
    };

    /// <summary>Classes only debug builds place, so a release build does not meet them.</summary>
    public static readonly Dictionary<string, string> DebugBuildsOnly = new()
    {
        ["Marrowick.Game.Abilities.Hud.M3UIEvents"] = "the fight's developer buttons",
    };

    /// <summary>
    /// Classes whose Part places them on objects the shipped scenes have, but which are not placed yet; each says where
    /// they belong. This list is debt, to be emptied by placing them.
    /// </summary>
    public static readonly Dictionary<string, string> NotYetPlaced = new()
    {
        ["Marrowick.Game.Screens.Canvases.CanvasWorldOverlay"] =
            "a world canvas held over an orthographic main camera's whole view; both of ours show the 576 by 1024 screen in its own units: the board camera stands still, so the fight's canvases over it (its dimming is the windows' backdrop on the window layer) are screen canvases that cover its view already, and the hub camera only slides along the row, where the sky's world canvas is kept under it by FitWorldCanvasToScreen, whose own Part places it there",
        ["Marrowick.Game.Screens.Canvases.MaxAspect"] =
            "a panel whose width follows its height, within the display's own ratio, as the display's shape changes; the game lays every screen out on one fixed portrait screen of 576 by 1024 whatever the window's size (letterboxed), so that ratio is 0.5625 always and the width it gives an element is one fixed number, which our layouts set directly",
        ["Marrowick.Game.Screens.Chests.OpenChestView"] =
            "the chest summary's line of a plain reward (neither an item nor a resource); every reward a chest can give in our workbook is a card, a hero class, coins, gems or stamina, which the summary shows as cards, so a list of plain lines would stay empty in every opening",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectNested"] =
            "a scroll view standing inside another one, such as a sideways row of cards in a hub list, handing its cross drags to the list; the hub's lists stand straight on their screens, whose row is swiped by the screens and not by a scroll view, and that hand-over is the lists' drag axis's",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectSnap"] =
            "a paged list without a snapper of its own; the class carousel, the one paged list, is glided to its card by the class snapper, and a second snapper there would start a second glide to the same card",
    };
}
