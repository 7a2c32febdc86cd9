/*
 * Starts the first stage in the running game and checks how the stage, board and backdrop cameras
 * divide the picture between them. The cameras are told apart first, then their order and
 * viewports are checked, then each renderer of the stage and its enemies, and last the size of the
 * art atlas.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Tests.Battle;

public class FightCamerasTests
{
    [Fact]
    public void The_stage_and_its_enemies_are_seen_only_by_the_stage_camera_over_the_upper_half()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();

        Camera? stage = null,
            board = null,
            backdrop = null;
        // The stage camera is known by its component and the board's by its tag; whatever is left
        // counts as the backdrop.
        foreach (var c in World.FindAll<Camera>())
            if (c.SceneObject.Get<M3StageCamera>() != null)
                stage = c;
            else if (c.SceneObject.Tag == Camera.MainTag)
                board = c;
            else
                backdrop = c;
        Assert.NotNull(stage);
        Assert.NotNull(board);
        Assert.NotNull(backdrop);
        Assert.True(backdrop!.Depth < stage!.Depth && stage.Depth < board!.Depth);
        Assert.Equal(0.5f, stage.Viewport.Y);
        Assert.Equal(0.5f, stage.Viewport.Height);
        // Clearing depth alone keeps the colours already drawn by the cameras below the board.
        Assert.Equal(CameraClear.DepthOnly, board.Clear);

        var scene = M3TileManager.instance!.stage!.SceneObject.Scene!;
        int renderers = 0;
        foreach (var r in World.FindAll<MeshRenderer>())
            if (r.SceneObject.Scene == scene || r.SceneObject.FindInParents<M3Mob>() != null)
            {
                renderers++;
                Assert.True(stage.Draws(r.SceneObject.Layer), r.SceneObject.Name);
                Assert.False(board.Draws(r.SceneObject.Layer), r.SceneObject.Name);
            }
        // Without a minimum, the loop would pass even if it had matched no renderer.
        Assert.True(renderers > 10);

        // Art near a perspective camera but off its view (the board seen from the stage) is not rasterised.
        f.Game.Step(10);
        long pixels = 0;
        foreach (var page in GameArt.Library!.Atlas.Pages)
            pixels += (long)page.Width * page.Height;
        // The limit is on the sum of all pages: 16,777,216 pixels, as much as four pages of 2048
        // by 2048.
        Assert.True(pixels < 4 * 2048 * 2048, $"{pixels} atlas pixels");
    }
}
