using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Screens.Fight;

/// <summary>
/// Draws the class choice once behind the first loading canvas, filled for the fight the map offers next, and then
/// with every kind of enemy in its enemy tiles, a rowful a frame: its first opening would otherwise rasterise its
/// class pictures, stat and orb icons, enemy frames and portraits and its texts, all in one frame the player sees.
/// </summary>
public sealed class ClassChoiceWarming : Component, ISceneWarmingElement
{
    // A canvas that comes on is drawn in its next frame; one more frame leaves the window's layout settled.
    const int Frames = 2;

    [NotCopied]
    int step;

    [NotCopied]
    ChooseClassWindow? shown;

    [NotCopied]
    MetaMob[] mobs = [];

    public bool IsWarming()
    {
        if (step < 0)
            return false;
        if (shown == null)
        {
            // Until the manager has taken its windows and the meta game is loaded, there is nothing to warm yet.
            if (
                Meta.Instance is not { Loaded: true } meta
                || WindowManager.InstanceOrNone is not { } manager
            )
                return false;
            if (manager.BeginWarming<ChooseClassWindow>() is not { } window)
            {
                step = manager.windows.Count > 0 ? -1 : 0;
                return false;
            }
            shown = window;
            mobs = meta.FindObjects<MetaMob>();
            window.SetDescriptionAndPoperitesOfCurrentClass(
                MetaClassSet.Worn()?.set ?? MetaClass.Soon
            );
            if (NextStage() is { } stage)
                window.SetStageProfile(stage);
        }
        step++;
        if (step <= Frames)
            return true;
        // Then the enemies, as many a frame as the window has tiles.
        var tiles = shown.m_mobVisuals;
        int first = (step - Frames - 1) * tiles.Length;
        if (tiles.Length > 0 && first < mobs.Length)
        {
            for (int i = 0; i < tiles.Length; i++)
                tiles[i]
                    .SetChooseHeroWindowMobVisual(
                        first + i < mobs.Length ? mobs[first + i] : null,
                        1
                    );
            return true;
        }
        WindowManager.InstanceOrNone?.EndWarming(shown);
        shown = null;
        mobs = [];
        step = -1;
        return false;
    }

    /// <summary>The next fight of the furthest location open: the one a player most likely starts.</summary>
    static MetaStage? NextStage()
    {
        MetaStage? next = null;
        foreach (var location in Meta.Instance?.FindObjects<MetaLocation>() ?? [])
            if (
                location.GetUnlocked(MetaStageDifficulty.Easy)
                && LocationWindow.NextFight(location, MetaStageDifficulty.Easy) is { } stage
            )
                next = stage;
        return next;
    }
}
