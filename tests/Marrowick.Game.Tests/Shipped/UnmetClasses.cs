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
        ["Marrowick.Game.Visuals.Lighting.SortedRenderer"] =
            "a particle effect with renderers of its own standing inside a window's canvas; the chest opening draws its chest and sparks as canvas graphics, so nothing there has a renderer to sort",
        ["Marrowick.Game.Screens.Canvases.CanvasMeshRenderer"] =
            "the shop's chest cards, showing the chest's model flat in the card; the canvas draws its quads back to front and never writes depth, so the chest model's far faces would cover its near ones: the cards show a picture drawn once from the model instead",
        ["Marrowick.Game.Screens.Canvases.MeshFilter"] =
            "with the canvas mesh renderer, on the shop's chest cards (see there)",
        ["Marrowick.Game.Screens.Canvases.CanvasWorldOverlay"] =
            "a world canvas over the board camera's whole view, such as the fight's dimming",
        ["Marrowick.Game.Screens.Canvases.MaxAspect"] =
            "the windows' panels, capped in width on a display wider than the portrait screen; the game sees one fixed portrait screen of 576 by 1024, letterboxed in any window, so the cap (at most 0.5625 of the height here) can never bind",
        ["Marrowick.Game.Screens.Chests.OpenChestView"] =
            "the chest summary's line of a plain reward (neither an item nor a resource); every reward a chest can give in our workbook is a card, a hero class, coins, gems or stamina, which the summary shows as cards, so a list of plain lines would stay empty in every opening",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectNested"] =
            "a scroll view standing inside another one, such as a sideways row of cards in a hub list, handing its cross drags to the list; the hub's lists stand straight on their screens, whose row is swiped by the screens and not by a scroll view, and that hand-over is the lists' drag axis's",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectSnap"] =
            "a paged list without a snapper of its own; the class carousel, the one paged list, is glided to its card by the class snapper, and a second snapper there would start a second glide to the same card",
    };
}
