using System.Numerics;
using Marrowick.Content.Hud;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Scenes;
using Marrowick.Content.Stages;
using Marrowick.Content.Workbook;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;
using ProgressBar = Marrowick.Game.Framework.Widgets.ProgressBar;

namespace Marrowick.Content.Tests.Stages;

/// <summary>
/// Every battle of the shipped workbook as the stage camera sees it from the hero at its spot: the enemies and
/// their bars stand inside the open part of the stage view, clear of the top row and the element chart.
/// </summary>
public sealed class LineUpFramingTests
{
    static readonly WorkbookContent Workbook = WorkbookImport.ImportBuiltIn();

    /// <summary>The open part of the stage view in screen units (origin bottom left) and what stands in it.</summary>
    sealed record View(float TopRowBottom, float ChartLeft, float ChartBottom, float FeetLine);

    [Fact]
    public void Every_enemy_and_its_bar_stand_inside_the_open_part_of_the_stage_view()
    {
        using var game = new TestGame(runtime =>
        {
            CreatureTemplates.Register(Store.Current);
            runtime.Scenes.Register(new SceneDefinition("Fight", _ => { }));
            runtime.Scenes.LoadAsync("Fight");
        });
        game.Step();
        var hud = FightHud.Build(new SceneObject("Hud", rect: true).Transform);
        game.Step();
        var status = Bounds(hud.StatusBar.SceneObject);
        var chart = Bounds(hud.Chart.SceneObject);
        // The enemies' feet may sink behind the damage labels, but not below their middle.
        var view = new View(status.Min.Y, chart.Min.X, chart.Min.Y, FightHud.LabelsY);

        var camera = new SceneObject("Stage camera").Add<Camera>(c =>
        {
            c.FieldOfView = BattleScene.StageFieldOfView;
            c.Viewport = new RectF(0, 0.5f, 1, 0.5f);
        });
        var holder = new SceneObject("Bars", rect: true);
        holder.Transform.LocalScale = new Vector3(EnemyHealthBar.Unit);
        var bar = Instantiation
            .Instantiate(EnemyHealthBar.Template().SceneObject, holder.Transform)
            .Get<ProgressBar>()!;
        var handles = Templates();
        var faults = new List<string>();
        int battles = 0;
        foreach (var (name, scene, fight, mobs) in Battles())
        {
            var frame = Landscape(scene).Frames[fight];
            var spot = new SceneObject("Spot").Add<M3Battle>(b =>
            {
                b.enemyDistance = frame.Distance;
                b.cameraXAngle = frame.Angle;
            });
            spot.Prepare(new MetaStage.Battle { statsMultipliers = new(), mobs = mobs }, handles);
            // The hero stands on the spot facing along it; its head pitches by the spot's angle.
            camera.Transform.Position = BattleScene.CameraOnHero;
            camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitX,
                frame.Angle * MathF.PI / 180f
            );
            foreach (var mob in spot.mobs)
            {
                string who = $"{name}, {scene} fight {fight}: {mob.metaMob!.metaID}";
                PlaceLikeTheFight(bar, mob);
                foreach (var fault in Outside(view, Screen(camera, bar.SceneObject)))
                    faults.Add($"{who}'s bar {fault}");
                var p = mob.Transform.Position;
                var half = new Vector3(mob.CapsuleWidth / 2, 0, 0);
                float left = camera.WorldToScreenPoint(p - half).X;
                float right = camera.WorldToScreenPoint(p + half).X;
                float feet = camera.WorldToScreenPoint(p).Y;
                // A creature's claws and wings reach a little past its width in the line-up.
                if (left < 12 || right > 576 - 12)
                    faults.Add($"{who} stands across a side of the view ({left:0} to {right:0})");
                if (feet < view.FeetLine)
                    faults.Add($"{who}'s feet are under the damage labels ({feet:0})");
            }
            spot.SceneObject.Destroy();
            game.Step();
            battles++;
        }
        Assert.True(battles > 90, $"{battles} battles");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // As the enemy takes its bar when it enters the fight: over its head, a little towards the hero, facing the hero.
    static void PlaceLikeTheFight(ProgressBar bar, M3Mob mob)
    {
        bar.SetScale(mob.hpBar.scale);
        var rotation = mob.Transform.Rotation;
        bar.SetWorldTransform(
            mob.Transform.Position
                + new Vector3(0, mob.hpBar.yOffset, 0)
                + Vector3.Transform(new Vector3(0, 0, mob.hpBar.zOffset), rotation),
            Quaternion.Identity
        );
    }

    static IEnumerable<string> Outside(View view, (Vector2 Min, Vector2 Max) bar)
    {
        if (bar.Min.X < 0 || bar.Max.X > 576)
            yield return $"crosses a side of the view ({bar.Min.X:0} to {bar.Max.X:0})";
        if (bar.Max.Y > view.TopRowBottom)
            yield return $"reaches under the top row ({bar.Max.Y:0} above {view.TopRowBottom:0})";
        else if (bar.Max.X > view.ChartLeft && bar.Max.Y > view.ChartBottom)
            yield return $"runs under the element chart (to {bar.Max.X:0}, {bar.Max.Y:0})";
    }

    // Everything the bar shows at rest or when it warns: its track, element disc, countdown and warning.
    static (Vector2 Min, Vector2 Max) Screen(Camera camera, SceneObject bar)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Gather(camera, bar.Transform, ref min, ref max);
        Assert.True(min.X <= max.X, "the bar has no rectangles");
        return (min, max);
    }

    static void Gather(Camera camera, Transform node, ref Vector2 min, ref Vector2 max)
    {
        if (!node.SceneObject.ActiveSelf)
            return;
        if (node is Engine.Ui.RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            foreach (var c in corners)
            {
                var s = camera.WorldToScreenPoint(c);
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
            Gather(camera, node.GetChild(i), ref min, ref max);
    }

    static (Vector2 Min, Vector2 Max) Bounds(SceneObject piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.Rect!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    static Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> Templates()
    {
        var handles = new Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle>();
        foreach (var a in Workbook.Assets)
            if (a.Object is MetaMob m && !handles.ContainsKey(m.template!))
            {
                LazyAsset<SceneObject>.Handle? handle = null;
                m.template!.Acquire(ref handle, null);
                handles[m.template] = handle!;
            }
        return handles;
    }

    // The first stage's opening is the forest with a camera flight before its first fight.
    static StageLandscape Landscape(string scene) =>
        scene == OpeningScene.Name
            ? StageLandscapes.Forest
            : StageLandscapes.All.Single(l => l.Name == scene);

    // Each battle with its landscape and the fight along the path where its stage fights it: the start offset on.
    static IEnumerable<(string Name, string Scene, int Fight, MetaMob[] Mobs)> Battles()
    {
        var mobs = new Dictionary<string, MetaMob>();
        foreach (var a in Workbook.Assets)
            if (a.Object is MetaMob m)
                mobs[m.metaID] = m;
        foreach (var table in Workbook.Tables)
        foreach (var row in table.Rows)
            if (row is MetaBalance.StageBattlesData { Stage: { } stage } data)
                yield return (
                    $"{stage.metaID} battle {data.BattleIndex}",
                    stage.sceneName,
                    stage.startBattleIdxOffset + data.BattleIndex,
                    [.. data.Mobs.Select(id => mobs[id])]
                );
        foreach (var a in Workbook.Assets)
            if (a.Object is MetaArenaStage arena)
                yield return (
                    arena.metaID,
                    arena.sceneName,
                    arena.startBattleIdxOffset,
                    [.. arena.GetStageMobs()]
                );
    }
}
