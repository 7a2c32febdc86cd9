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
        ["Marrowick.Game.Framework.Tweens.SlideTween"] =
            "a hint that slides again and again while it shows; the loading canvas is only switched off, so a slide there would run, and allocate, under every screen",
        ["Marrowick.Game.Visuals.Effects.FXBase"] =
            "a skill's cast effect, started on the hero as one container of timed parts",
        ["Marrowick.Game.Visuals.Lighting.SortedRenderer"] =
            "a particle effect with renderers of its own standing inside a window's canvas; the chest opening draws its chest and sparks as canvas graphics, so nothing there has a renderer to sort",
        ["Marrowick.Game.Framework.Tweens.ConstantRotation"] =
            "a piece hung on the shop's turning chest that must keep its facing",
        ["Marrowick.Game.Screens.Canvases.CanvasMeshRenderer"] =
            "the shop's chest cards, showing the chest's model flat in the card",
        ["Marrowick.Game.Screens.Canvases.MeshFilter"] =
            "with the canvas mesh renderer, on the shop's chest cards",
        ["Marrowick.Game.Screens.Canvases.CanvasWorldOverlay"] =
            "a world canvas over the board camera's whole view, such as the fight's dimming",
        ["Marrowick.Game.Screens.Canvases.MaxAspect"] =
            "the windows' panels, capped in width on a display wider than the portrait screen",
        ["Marrowick.Game.Framework.Widgets.ItemViewScaleHelper"] =
            "the chest summary's item cards, filling their grid cells",
        ["Marrowick.Game.Screens.Chests.OpenChestView"] =
            "the chest summary's line of a reward's name and count; the summary's lines take only item and resource views, so a plain reward line needs a list of its own that the opening fills",
        ["Marrowick.Game.Framework.Naming.ShowOnNamedObject"] =
            "an effect set once onto a named hub object, such as a glint on the gem counter; the named counters and buttons stand in layout rows that are laid out only after the effect's first frame, so it must go on a named object placed by anchors or in a window shown later",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectNested"] =
            "a scroll view standing inside another one, such as a sideways row of cards in a hub list, handing its cross drags to the list; the hub's lists stand straight on their screens, whose row is swiped by the screens and not by a scroll view, and that hand-over is the lists' drag axis's",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectSnap"] =
            "a paged list without a snapper of its own; the class carousel, the one paged list, is glided to its card by the class snapper, and a second snapper there would start a second glide to the same card",
    };
}
