using System.Numerics;
using Marrowick.Content.Models.Hero;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Content.Stages;

/// <summary>
/// The first stage's forest: before the first walk the camera flies from the whole screen down to its place while
/// the hero, standing a few steps ahead and facing it, draws and raises the weapon.
/// </summary>
public static class OpeningScene
{
    public const string Name = "ForestOpening";

    /// <summary>How far ahead of the first spot the hero stands during the flight.</summary>
    const float HeroAhead = 3.2f;

    public static SceneObject Build()
    {
        var root = StageLandscapes.Forest.Build<M3StageOpenAnim>();
        root.Add<AnimatedCamera>();
        var hero = Instantiation.Instantiate(HeroFigures.BattleFigure(), root.Transform);
        hero.Name = "Opening hero";
        hero.Transform.Position = new Vector3(ForestStage.PathX(HeroAhead), 0f, HeroAhead);
        var stage = root.Get<M3StageOpenAnim>()!;
        stage.m_hero = hero.Get<HeroVisualisation>();
        // Created while the stage's own creation is already past, so it is hidden here as well.
        hero.SetActive(false);
        BringFirstLineUpNear(root);
        return root;
    }

    // The opening fights its first line-up from where the flight lands, without the walk to the first spot; so
    // that line-up stands its usual distance ahead of the hero rather than a whole stretch further on.
    static void BringFirstLineUpNear(SceneObject root)
    {
        var spots = root.FindAllInChildren<M3Battle>(includeInactive: true);
        if (spots.Count == 0)
            return;
        var start = spots[0].Transform.Position;
        foreach (var spot in spots)
            if (!spot.navpointOnly)
            {
                spot.enemyDistance += spot.Transform.InverseTransformPoint(start).Z;
                return;
            }
    }
}
