using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Stage;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle;

/// <summary>The first stage opens with the camera's flight and the hero's intro before the first walk.</summary>
public class OpeningStageTests
{
    [Fact]
    public void The_first_stage_flies_in_over_the_hero_then_walks_to_its_lesson_with_the_skill_bar_following_it()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        var manager = M3TileManager.instance!;
        var opening = Assert.IsType<M3StageOpenAnim>(manager.stage);
        var camera = World.Find<M3StageCamera>()!.SceneObject.Get<Camera>()!;
        var board = Camera.Main!;
        var hero = opening.m_hero!;

        f.Game.Step(10);
        // The flight starts from the whole screen, with the hero shown to the stage camera alone and no input taken.
        Assert.Equal(new Engine.Maths.RectF(0, 0, 1, 1), camera.Viewport);
        Assert.True(hero.SceneObject.ActiveInHierarchy);
        Assert.False(PlayerMoves.BoardAcceptsInput);
        Assert.False(manager.skillContainer!.SceneObject.ActiveSelf);
        f.Game.Step(30);
        var parts = hero.SceneObject.FindAllInChildren<SkinnedMeshRenderer>();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            Assert.True(camera.Draws(part.SceneObject.Layer), part.SceneObject.Name);
            Assert.False(board.Draws(part.SceneObject.Layer), part.SceneObject.Name);
        }

        // Landed: the camera on its half, the hero gone, and the first lesson's swap awaited with its own bar.
        f.Game.WaitUntil(
            () =>
                manager.tutorial?.CurrentActivity == M3TutorialActivity.M3Move
                && PlayerMoves.BoardAcceptsInput,
            60
        );
        Assert.Equal(new Engine.Maths.RectF(0, 0.5f, 1, 0.5f), camera.Viewport);
        Assert.False(hero.SceneObject.ActiveInHierarchy);
        Assert.True(opening.allowLoadingContinue);
        Assert.Equal(manager.tutorial!.itemsActive, manager.skillContainer.SceneObject.ActiveSelf);
        // The hero never walked to the first line-up, yet it stands as near as every later one does.
        var heroAt = manager.m_player!.Transform.Position;
        Assert.NotEmpty(manager.m_battle!.mobs);
        foreach (var mob in manager.m_battle.mobs)
            Assert.InRange(
                System.Numerics.Vector3.Distance(heroAt, mob.Transform.Position),
                3f,
                7f
            );
        f.MoveUntilWon();
    }
}
