/*
 * Checks the texts and pictures that the shared constants hand out, including arguments outside
 * the range: a star count of 0 or 4 gives an empty text, and so does the Any difficulty.
 */
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.Progression;

public class ConstantsTests
{
    [Fact]
    public void Inline_icon_texts_count_one_to_three_and_elements_have_their_pictures_and_labels()
    {
        using var play = new ProgressGame();
        var consts = play.Meta.SceneObject.Get<MetaConsts>()!;

        Assert.Equal("", consts.GetStarsText(0));
        Assert.Equal("", consts.GetStarsText(4));
        var star = "<quad name=" + consts.starResourcePath + ">";
        // Three stars are joined by two U+FEFF characters, which have no width, so the count shows
        // only in the number of quads.
        Assert.Equal(star + "\uFEFF" + star + "\uFEFF" + star, consts.GetStarsText(3));
        Assert.Equal(consts.GetSkullsText(3), consts.GetSkullsText(MetaStageDifficulty.Hard));
        Assert.Equal("", consts.GetSkullsText(MetaStageDifficultyWithAny.Any));
        Assert.Equal("<quad name=" + consts.goldMedalResourcePath + ">", consts.GetMedalText(3));

        Assert.Equal("pyromancy", consts.GetElementSprite(M3Orb.Pyromancy)!.Name);
        Assert.Equal("orb-void", consts.GetElementOrbSprite(M3Orb.Void)!.Name);
        Assert.Equal(M3Orb.Harmony, consts.GetM3Label(M3Orb.Harmony).m_orb);
        // An orb without a label of its own, such as None, falls back to the first label.
        Assert.Same(consts.m3labels[0], consts.GetM3Label(M3Orb.None));
    }
}
