namespace Marrowick.Game.Tests.Shipped;

/// <summary>The concrete classes the shipped game does not place, each with why.</summary>
static class UnmetClasses
{
    /// <summary>Classes that nothing in the shipped content asks for.</summary>
    public static readonly Dictionary<string, string> NothingCallsFor = new()
    {
        ["Marrowick.Engine.Ui.Outline"] = "labels draw their own ink outline",
        ["Marrowick.Engine.Ui.Shadow"] =
            "labels draw their own ink outline; no screen asks for a drop shadow",
        ["Marrowick.Game.Abilities.Skills.MetaSkillDummy"] =
            "only writes a log line; no row of the skills sheet uses it",
        ["Marrowick.Game.Battle.Cameras.M3FaceStageCamera"] =
            "every stage piece and creature is a solid model and the effects' particles face the camera by themselves: nothing flat needs turning",
        ["Marrowick.Game.Services.Tutorial.Steps.Dummy"] =
            "completes on a flag set by hand while authoring; no shipped tutorial uses it",
        ["Marrowick.Game.Services.Tutorial.Steps.ItemJustFound"] =
            "no shipped tutorial waits for a new item's mark",
        ["Marrowick.Game.Services.Tutorial.Steps.ItemSlotSelected"] =
            "the armory lesson selects by item, not by slot",
        ["Marrowick.Game.Services.Tutorial.Steps.LocationWindowDifficulty"] =
            "fights are Easy only, so no lesson changes the location window's difficulty",
        ["Marrowick.Game.Services.Tutorial.Navigators.ShowItemSlot"] =
            "the armory lesson points at items, not at slots",
        ["Marrowick.Game.Services.Tutorial.Navigators.ShowItemSlotButton"] =
            "the armory lesson points at items' buttons, not at slots' buttons",
        ["Marrowick.Game.Framework.Utils.DestroyInGame"] =
            "marks objects that exist only for authoring; scenes are built in code and have none",
        ["Marrowick.Game.Framework.Utils.AnimatorHelper"] =
            "a target for animation events; no shipped clip calls it",
        ["Marrowick.Game.Framework.Widgets.ClockAnimator"] = "no screen shows an analogue clock",
        ["Marrowick.Game.Framework.Widgets.Touchable"] = "no screen needs an invisible touch area",
        ["Marrowick.Game.Framework.Assets.LazyImage"] =
            "pictures are rasterised on demand by the atlas; no screen waits on a lazy sprite",
        ["Marrowick.Game.Framework.Audio.AudioButton"] =
            "one listener plays the click for every control pressed",
        ["Marrowick.Game.Visuals.Effects.FXBase"] =
            "nothing in the game starts an effect container; effect parts are placed on their bones directly",
        ["Marrowick.Game.Visuals.Hero.ItemVisualization3D"] =
            "a marker with no behaviour that nothing reads: the slot highlight finds the worn parts by slot through the hero mesh",
        ["Marrowick.Game.Visuals.Lighting.SortedRenderer"] =
            "no shipped renderer takes its order from a canvas",
        ["Marrowick.Game.Board.Model.M3BoardChanger"] =
            "its orb-type rules are static operations; no object carries it",
        ["Marrowick.Game.Framework.Tweens.ConstantRotation"] =
            "no shipped object must hold a world orientation while its parent turns: enemy bars take the hero's facing once",
        ["Marrowick.Game.Framework.Tweens.GraySpriteTween"] =
            "what the game greys out is interface images, drawn with the grey material; no sprite renderer is dimmed",
        ["Marrowick.Game.Framework.Tweens.Rotate"] =
            "the look asks for no 3D piece spinning on its own; the victory rays turn in the screen's plane",
        ["Marrowick.Game.Framework.Tweens.RotateCCW"] =
            "the look asks for no 3D piece spinning on its own; the victory rays turn in the screen's plane",
        ["Marrowick.Game.Framework.Tweens.SlideTween"] =
            "the tutorial hand moves by its own pointer and the victory chest hovers; nothing else calls for a repeated slide",
        ["Marrowick.Game.Framework.Widgets.ProgressBarMove"] =
            "every shipped bar shows progress by its fill, which this bar leaves alone, and none has a riding head",
        ["Marrowick.Game.Screens.Canvases.CanvasDistanceFader"] =
            "no world label changes depth before its camera: enemy bars stand at the fight's fixed distance",
        ["Marrowick.Game.Screens.Canvases.CanvasEnableIfParent"] =
            "a nested canvas is drawn and hit only through its root, so it already hides with it",
        ["Marrowick.Game.Screens.Canvases.CanvasKeepRotation"] =
            "each enemy's bar takes the hero's facing when the fight begins; no canvas follows a camera's turn",
        ["Marrowick.Game.Screens.Canvases.CanvasMeshRenderer"] =
            "models show through their own cameras or as pictures rendered from them, lit; no unlit mesh is drawn as interface",
        ["Marrowick.Game.Screens.Canvases.MeshFilter"] =
            "only the canvas mesh renderer reads it, and no interface draws a mesh",
        ["Marrowick.Game.Screens.Canvases.CanvasWorldOverlay"] =
            "every world canvas stands at its own place (hub screens side by side, labels over enemies); none covers the camera's view",
        ["Marrowick.Game.Screens.Canvases.MaxAspect"] =
            "the game sees one fixed portrait screen, letterboxed, so no panel's width grows past its height's share",
        ["Marrowick.Game.Framework.Widgets.ItemViewScaleHelper"] =
            "item cards are built at their place's size or scaled once by a fixed factor; no parent of one changes size",
        ["Marrowick.Game.Screens.Chests.OpenChestView"] =
            "the chest's summary shows its rewards as item and resource cards, and no window takes a plain line",
        ["Marrowick.Game.Framework.Naming.ShowOnNamedObject"] =
            "the tutorials' pointers find and follow named objects themselves; nothing is set on one once",
        ["Marrowick.Game.Framework.Scrolling.DraggableUI"] =
            "the hub's row of screens is a flying camera, not a scroll view; its lists hand sideways drags on by swipe",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectNested"] =
            "the hub's row of screens is a flying camera, not a scroll view; its lists hand sideways drags on by swipe",
        ["Marrowick.Game.Framework.Scrolling.ScrollRectSnap"] =
            "the one paged scroll view, the class carousel, snaps by the class choice window's own snapper",
        ["Marrowick.Game.MetaModel.Containers.MetaViewPool"] =
            "the shipped lists are containers, which keep and reuse their own views",
        ["Marrowick.Game.MetaModel.Containers.MetaViewPoolObject"] =
            "made only by the view pool, which no list uses",
        ["Marrowick.Game.MetaModel.Containers.MetaViewSpawner"] =
            "scenes are built in code and make and bind their views directly",
        ["Marrowick.Game.Screens.Hub.ColumnsParallax"] =
            "each hub screen's backdrop is its own valley under its own camera; nothing stands between the screens",
        ["Marrowick.Game.Screens.Hub.FitWorldCanvasToScreen"] =
            "each hub screen's backdrop is its own valley under its own camera; no world canvas follows the hub camera",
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
    public static readonly Dictionary<string, string> NotYetPlaced = new() { };
}
