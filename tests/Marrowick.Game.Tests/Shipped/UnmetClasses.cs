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
            "a particle effect with renderers of its own standing inside a canvas, to be sorted with that canvas's graphics; every particle effect inside a canvas of ours (the chest opening's sparks, the screen bar's, the status bar's and the damage labels' glows) is drawn by CanvasParticleSystem as quads of the canvas itself, already in its order, and every renderer that draws for itself (the stage, the board, the hub's valleys and the hero's stand) is drawn by a camera of its own, whose draws no canvas order reaches",
        ["Marrowick.Game.Screens.Canvases.CanvasMeshRenderer"] =
            "the shop's chest cards, showing the chest's model flat in the card; the canvas draws its quads in order and never writes depth, and the chest is no convex model (its bands and the lid's straps stand out of the box), so culling back faces alone would still let the box's far side cover its bands; and the card is one template for every chest, whose chest view sets the picture from the chest's own icon, while a mesh graphic takes its mesh from its object alone: the cards show each chest's lit picture, drawn once from its model, instead",
        ["Marrowick.Game.Screens.Canvases.MeshFilter"] =
            "with the canvas mesh renderer, on the shop's chest cards (see there)",
    };
}
