/*
 * Checks that M3StatusBar.StageResult turns a step count into stars with inclusive limits: with
 * limits 4 and 16, 4 steps still give three stars, 16 give two and 17 give one.
 */
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Game.Tests.Battle;

public class StarRuleTests
{
    [Theory]
    // step count, three-star limit, two-star limit, stars
    [InlineData(1, 1, 2, 3)]
    [InlineData(4, 4, 16, 3)]
    [InlineData(5, 4, 16, 2)]
    [InlineData(16, 4, 16, 2)]
    [InlineData(17, 4, 16, 1)]
    public void Stars_follow_the_step_count(int steps, int star3, int star2, int stars) =>
        Assert.Equal(
            stars,
            new M3StatusBar
            {
                numSteps = steps,
                numStepsStars3 = star3,
                numStepsStars2 = star2,
            }.StageResult
        );
}
