/*
 * Checks the enemy pictures in two ways: as the class-choice window draws them for one stage, and
 * across the mob data as a whole. The first test compares each tile with its mob's icon and its
 * element's frame; the second needs the game only for the loaded meta objects and opens no window.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Tests.Screens.Fight;

public class EnemyTileTests
{
    [Fact]
    public void Each_enemy_kind_shows_its_own_picture_in_its_element_s_frame()
    {
        using var hub = new HubGame();
        // The third stage brings the moss boar and the bloom cap, two kinds of one element.
        var stage = (MetaStage)Meta.Instance!.FindObject("Stage_003")!;
        // OpenWindow is handed a stage row, so one is built by hand and given the stage, with no
        // trip through the map.
        var row = new SceneObject("Row").Add<MetaStageView>();
        row.SetObject(stage);
        var window = hub.Windows.OpenWindow<ChooseClassWindow>(row, null, null)!;
        hub.Game.Step(5);

        // Keeps each mob once, in order of first appearance. The tiles must follow that order, as
        // kind i is compared with tile i.
        var kinds = new List<MetaMob>();
        foreach (var mob in stage.GetStageMobs())
            if (!kinds.Contains(mob))
                kinds.Add(mob);
        Assert.Equal(4, kinds.Count);
        var icons = new HashSet<Engine.Rendering.Art.Sprite?>();
        for (int i = 0; i < kinds.Count; i++)
        {
            var tile = window.m_mobVisuals[i];
            Assert.True(tile.SceneObject.ActiveSelf);
            Assert.Same(kinds[i].mobIcon, tile.m_mobIcon!.Sprite);
            // Add returns false for a sprite already in the set, which fails the test and names
            // the mob.
            Assert.True(icons.Add(tile.m_mobIcon.Sprite), $"{kinds[i].metaID} repeats a picture");
            var frame = MetaConsts
                .Instance!.GetM3Label(kinds[i].baseStats.firstElement)
                .elementFrameIcon;
            Assert.NotNull(frame);
            Assert.Same(frame, tile.m_frameIcon!.Sprite);
        }
        // Kinds 1 and 2 share an element and so a frame, which leaves their pictures as what tells
        // them apart.
        Assert.Equal(kinds[1].baseStats.firstElement, kinds[2].baseStats.firstElement);
    }

    [Fact]
    public void Every_enemy_kind_has_a_picture_of_its_own_shared_only_with_its_awakened_form()
    {
        using var hub = new HubGame();
        // A boss's awakened form is the same creature, so it may share the picture; no other kind may.
        var byIcon = new Dictionary<Engine.Rendering.Art.Sprite, string>();
        foreach (var mob in Meta.Instance!.FindObjects<MetaMob>())
        {
            Assert.True(mob.mobIcon != null, $"{mob.metaID} has no picture");
            var model = mob.template?.path ?? "";
            // The first mob met with a picture records its template path, and a later one with
            // that picture must have the same path. A mob without a template counts as having the
            // empty path.
            if (byIcon.TryGetValue(mob.mobIcon!, out var other))
                Assert.Equal(other, model);
            else
                byIcon[mob.mobIcon!] = model;
        }
    }
}
