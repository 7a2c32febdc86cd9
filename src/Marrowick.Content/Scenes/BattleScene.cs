using System.Numerics;
using Marrowick.Content.Audio;
using Marrowick.Content.Battle.Cameras;
using Marrowick.Content.Hud;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Framework.Audio;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes;

/// <summary>The fight's scene: its music by kind of stage, the board and the hero, the stage's cameras, the enemies' bars and the pause button.</summary>
static class BattleScene
{
    public const int HudOrder = 20;

    public static void Build(GameContent content)
    {
        var audio = new SceneObject("Audio");
        audio.Add<AudioScene>(a =>
        {
            a.priority = 0;
            a.workLevelType = AudioScene.LevelType.Normal;
            a.music = content.Audio[SoundNames.MusicFight];
            a.mechanics = content.Audio.Clicks;
        });
        audio.Add<AudioScene>(a =>
        {
            a.priority = 1;
            a.workLevelType = AudioScene.LevelType.Rift;
            a.music = content.Audio[SoundNames.MusicRift];
        });
        var manager = Board.BoardScene.Build(audio: content.Audio);
        var hero = manager.m_player!.SceneObject;
        hero.Add<M3PlayerMover>();
        var stageCamera = Cameras(manager, hero);
        EnemyBars(manager, stageCamera);
        new SceneObject("Stage layering").Add<StageLayering>();
        Hud(manager);
        Skills.SkillScene.Build(content, manager, HudOrder);
    }

    /// <summary>The layer of the stage scene and its enemies: only the stage camera draws it.</summary>
    public const int StageLayer = 8;

    /// <summary>The stage camera's vertical field of view, in degrees.</summary>
    internal const float StageFieldOfView = 58;

    /// <summary>Where the stage camera rides on the hero, behind and above its eyes.</summary>
    internal static readonly Vector3 CameraOnHero = new(0, 1.65f, -1.2f);

    // Under everything the ink; over it the stage in the upper half; over both the board, which clears only depth.
    static Camera Cameras(M3TileManager manager, SceneObject hero)
    {
        new SceneObject("Backdrop camera").Add<Camera>(c =>
        {
            c.Depth = -2;
            c.CullingMask = 0;
            c.Orthographic = true;
            c.Background = Palette.Ink;
        });
        var rig = StageCameraRig.Build(hero.Transform, CameraOnHero, Quaternion.Identity);
        var stageCamera = rig.SceneObject.Get<Camera>()!;
        stageCamera.Depth = -1;
        // Narrower than the rig's own view, so that the enemies fill the open part between the bars and the top row.
        stageCamera.FieldOfView = StageFieldOfView;
        stageCamera.Viewport = new RectF(0, 0.5f, 1, 0.5f);
        stageCamera.Background = Palette.Ink;
        rig.SceneObject.Add<M3HeadUpDown>();
        rig.SceneObject.Add<M3HeadStrafer>();
        rig.SceneObject.Add<M3MobZoomer>();
        // The skills' lasting glows hang just before the stage camera, so they tint the hero's whole view.
        var vignettes = new SceneObject("Vignettes", hero.Transform) { Layer = StageLayer };
        vignettes.Transform.LocalPosition = CameraOnHero + new Vector3(0, -0.1f, 2.2f);
        manager.m_player!.parentForViniet = vignettes;
        var preview = new SceneObject("PlayerCameraPreview", hero.Transform);
        preview.Transform.LocalPosition = CameraOnHero;
        preview.Add<M3CameraPreview>();
        if (manager.m_board!.SceneObject.Get<NM3BoardDragSystem>()?.m_camera is { } board)
        {
            board.Clear = CameraClear.DepthOnly;
            board.CullingMask = ~(1 << StageLayer);
        }
        return stageCamera;
    }

    // The bars stand in the stage's world at the enemies' heads. An enemy scales its bar by its own factor (1 for
    // every creature), so the object that holds them carries the bar's world unit. Each bar is a world canvas of
    // its own, so that its art is sized where it stands, not where the holder does.
    static void EnemyBars(M3TileManager manager, Camera stageCamera)
    {
        var template = EnemyHealthBar.Template(stageCamera);
        StageLayering.Put(template.Transform, StageLayer);
        manager.hpBarTemplate = template;
        var holder = new SceneObject("EnemyBars", rect: true)
        {
            Tag = M3Stage.worldPosCanvasTag,
            Layer = StageLayer,
        };
        holder.Transform.LocalScale = new Vector3(EnemyHealthBar.Unit);
    }

    // The pause button in the top row's right corner; the status bar on its left comes with the fight's HUD.
    static void Hud(M3TileManager manager) =>
        Screen(
            "Hud",
            HudOrder,
            IconButton(ThemeArt.Pause)
                .Named("Pause")
                .At(Anchors.TopRight, new(-16, -16))
                .Wire(manager.Pause)
        );
}
