/*
 * Checks the numbering of orb types, the recolouring that relies on an orb's block and element,
 * and the small coordinate types. Recolouring reports failure only through the log, so that test
 * runs inside a TestGame and reads the logged errors.
 */
using Marrowick.Game.Board.Model;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Board.Model;

public class OrbRulesTests
{
    /// <summary>
    /// The block (plain, x3, bomb) stays and only the element changes. Types that cannot be
    /// recoloured come back as they were: None and None_Brick also log an error, while Melee_Brick
    /// with the target None logs nothing.
    /// </summary>
    [Theory]
    [InlineData(M3OrbType.Void_x3, M3Orb.Melee, M3OrbType.Melee_x3, null)]
    [InlineData(M3OrbType.Harmony_Bomb, M3Orb.Recovery, M3OrbType.Recovery_Bomb, null)]
    [InlineData(M3OrbType.Melee_Brick, M3Orb.None, M3OrbType.Melee_Brick, null)]
    [InlineData(M3OrbType.Ranged, M3Orb.Void, M3OrbType.Void, null)]
    [InlineData(M3OrbType.None_Brick, M3Orb.Ranged, M3OrbType.None_Brick, "Unchangeable type")]
    [InlineData(M3OrbType.None, M3Orb.Ranged, M3OrbType.None, "Unknown type to change None")]
    public void Recolouring_keeps_the_block(
        M3OrbType from,
        M3Orb to,
        M3OrbType expected,
        string? error
    )
    {
        using var game = new TestGame { ExpectErrors = true };
        Assert.Equal(expected, M3BoardChanger.ChangeTypesColor(from, to));
        var errors = game.Logged.FindAll(l => l.Level == Marrowick.Engine.Hosting.LogLevel.Error);
        Assert.Equal(error, errors.Count > 0 ? errors[0].Message : null);
    }

    [Fact]
    public void Orb_numbers_follow_block_times_six_plus_element()
    {
        // Recovery is element 5, so Recovery_x1 is 1 * 6 + 5 = 11; Pyromancy_Bomb is 5 * 6 + 2 =
        // 32 and Void_Brick 6 * 6 + 3 = 39.
        Assert.Equal(11, (int)M3OrbType.Recovery_x1);
        Assert.Equal(32, (int)M3OrbType.Pyromancy_Bomb);
        Assert.Equal(39, (int)M3OrbType.Void_Brick);
        Assert.True(M3BoardChanger.IsSimpleOrb(M3OrbType.Recovery));
        Assert.False(M3BoardChanger.IsSimpleOrb(M3OrbType.None));
        Assert.False(M3BoardChanger.IsSimpleOrb(M3OrbType.Melee_x1));
    }

    [Fact]
    public void Coordinates_measure_and_print_plainly()
    {
        // Distance adds up the steps along both axes: 3 + 2 = 5, not the straight line.
        Assert.Equal(5, new IntVector2(1, 5).Distance(new IntVector2(4, 3)));
        Assert.Equal("x 2 y 4", new Point2(2, 4).ToString());
        Assert.True((new IntVector2(1, 2) + new IntVector2(3, 4)).Compare(new IntVector2(4, 6)));
    }
}
