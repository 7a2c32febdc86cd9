/*
 * Checks the board's content tables: tile templates, structure templates, the processes that
 * create multipliers, and the sounds attached to them. The first two tests build the content with
 * a null audio source, as they look only at kinds, elements and ranges. The last one builds it
 * from the game's real audio inside a running test game and looks for missing samples.
 */
using Marrowick.Content.Board;
using Marrowick.Content.Sounds;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Board.Structures;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.Board.Visuals;
using Marrowick.Testing;
using static Marrowick.Game.Board.Sounds.NM3BoardSoundParams;

namespace Marrowick.Content.Tests.Board;

public class BoardContentTests
{
    [Fact]
    public void Every_orb_type_has_its_template_with_its_kind_and_structures()
    {
        var tiles = BoardTiles.All(new BoardAudio(null));
        Assert.Equal(37, tiles.Length);
        // Orb types are numbered in blocks of six, one number per element. Of the 43 values from 0
        // to 42, the six from 36 to 41 are skipped, which leaves the 37 templates counted above.
        for (int t = 0; t < 43; t++)
        {
            var type = (M3OrbType)t;
            if (t >= 36 && t <= 41)
                continue; // element bricks are never made
            var tile = Array.Find(tiles, x => x.OrbType == type);
            Assert.NotNull(tile);
            // The element is the remainder by six, so type 14 has element 2. The plain brick has
            // no element and is taken out of that rule.
            Assert.Equal(type == M3OrbType.None_Brick ? M3Orb.None : (M3Orb)(t % 6), tile.Element);
            bool normal = tile.CanEnterStructure(M3StructureType.Normal);
            bool combo = tile.CanEnterStructure(M3StructureType.MultipliersCombo);
            Assert.Equal(tile.OrbKind != M3OrbKind.Brick, normal);
            Assert.Equal(NM3BoardTools.IsMultiplierOrb(tile.OrbKind), combo);
            // Every visual type a rule waits for has a state of its own.
            var states = tile.SceneObject.FindAllInChildren<NM3TileVisBase>(includeInactive: true);
            foreach (var needed in Enum.GetValues<NM3TileVisBase.VisualizationTypes>())
                if (needed != NM3TileVisBase.VisualizationTypes.None)
                    Assert.Contains(states, s => s.Tpe == needed);
        }
    }

    [Fact]
    public void The_combo_template_is_asked_first_and_multipliers_come_in_four_disjoint_ranges()
    {
        var tiles = BoardTiles.All(new BoardAudio(null));
        var templates = BoardStructures.Templates();
        Assert.Equal(M3StructureType.MultipliersCombo, templates[0].Tpe);
        Assert.Equal(M3StructureType.Normal, templates[1].Tpe);
        var processes = BoardStructures.MultiplierProcesses(tiles, new BoardAudio(null));
        for (int n = 3; n <= 12; n++)
        {
            // Expected multiplier level for n collected orbs: 3 gives none, 4 gives 1, 5 gives 2,
            // 6 gives 3, and 7 or more gives 4.
            int level = n < 4 ? 0 : Math.Min(4, n - 3);
            int matching = 0;
            // Matches are counted rather than stopping at the first, so overlapping ranges show up
            // as 2 and a gap between them as 0.
            foreach (M3BoardPostCollectionProcessCreateMultiplier p in processes)
                if (n >= p.m_orbsNumToCreateMin && n <= p.m_orbsNumToCreateMax)
                {
                    matching++;
                    Assert.Equal((M3OrbKind)level, p.m_tileTemplates[0].OrbKind);
                }
            Assert.Equal(level == 0 ? 0 : 1, matching);
        }
    }

    [Fact]
    public void With_the_games_sounds_every_board_moment_has_one()
    {
        using var game = new TestGame();
        var audio = new GameAudio(Store.Current);
        var sounds = new BoardAudio(audio);
        var table = sounds.Table();
        foreach (
            var moment in new[]
            {
                BoardSounds.OrbMove,
                BoardSounds.StructurePowerUp,
                BoardSounds.StructureWaste,
                BoardSounds.OrbMoveTimeUp,
                BoardSounds.ComboPowerUp,
                BoardSounds.DamageAdd,
                BoardSounds.SkillInactive,
            }
        )
            Assert.Contains(table, s => s.tpe == moment && s.sample != null);
        // The combo sound climbs through a fixed number of steps, held apart from the table
        // checked above.
        Assert.Equal(8, sounds.ComboSteps().Length);
        var tiles = BoardTiles.All(sounds);
        Assert.All(
            tiles,
            t =>
            {
                if (t is NM3TileBomb bomb)
                    Assert.NotNull(bomb.m_soundOnBlowUp);
                if (t is NM3TileBrick brick)
                    Assert.NotNull(brick.m_soundOnChangeBack);
                // Inactive children are searched too, since a template's dragged state need not be
                // active. A tile without that state fails here on the index.
                var dragged = t.FindAllInChildren<NM3TileVisDragged>(includeInactive: true)[0];
                Assert.NotNull(dragged.Get<NM3StateSound>()?.m_sample);
            }
        );
        foreach (var process in BoardStructures.MultiplierProcesses(tiles, sounds))
        foreach (
            var change in ((M3BoardPostCollectionProcessCreateMultiplier)process).m_changeTemplates
        )
            Assert.NotNull(change.fxTemplate!.Get<NM3StateSound>()?.m_sample);
    }
}
