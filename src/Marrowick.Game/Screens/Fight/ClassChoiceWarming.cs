using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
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
public sealed class ClassChoiceWarming : WindowWarming<ChooseClassWindow>
{
    [NotCopied]
    MetaMob[] mobs = [];

    // Until the meta game is loaded there is nothing to fill the window with yet.
    protected override bool? Prepare() => Meta.Instance is { Loaded: true } ? true : null;

    protected override bool Fill(ChooseClassWindow window, int frame)
    {
        if (frame == 0)
        {
            mobs = Meta.Instance!.FindObjects<MetaMob>();
            window.SetDescriptionAndPoperitesOfCurrentClass(
                MetaClassSet.Worn()?.set ?? MetaClass.Soon
            );
            if (NextStage() is { } stage)
                window.SetStageProfile(stage);
        }
        if (frame < SettleFrames)
            return true;
        // Then the enemies, as many a frame as the window has tiles.
        var tiles = window.m_mobVisuals;
        int first = (frame - SettleFrames) * tiles.Length;
        if (tiles.Length == 0 || first >= mobs.Length)
            return false;
        for (int i = 0; i < tiles.Length; i++)
            tiles[i]
                .SetChooseHeroWindowMobVisual(first + i < mobs.Length ? mobs[first + i] : null, 1);
        return true;
    }

    protected override void Forget() => mobs = [];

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
