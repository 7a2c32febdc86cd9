/*
 * Keeps the fight's move count and draws it with the star limits, the hero's stats and the class
 * portrait. Init comes first: it finds the player and the battle counter and takes the limits from
 * the stage. After that NextMove raises the count and redraws through UpdateState, while
 * StageResult works out the stars from the same count and limits.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The bar above the board: the hero's defence and recovery, the class portrait, the move count against the star limits.</summary>
public class M3StatusBar : Component
{
    /// <summary>A class's portrait.</summary>
    public record struct HeroPortraits(Sprite? Sprite, MetaClass classSet);

    public Label? textDef;
    public Label? textRcv;
    public Image? star3;
    public Image? star2;
    public Image? portrait;
    public Label? stepCounter;
    public HeroPortraits[] portraits = [];

    [NotCopied]
    public M3Player? player;

    [NotCopied]
    public MetaStage? metaStage;

    [NotCopied]
    public M3BattleCounter? battleCounter;

    /// <summary>
    /// This limit and the next keep their defaults when Init gets no stage. The three-star limit is
    /// tested first, so it should not exceed the two-star one.
    /// </summary>
    [NotCopied]
    public int numStepsStars3 = 1;

    [NotCopied]
    public int numStepsStars2 = 2;

    /// <summary>
    /// Starts at 1, so the first move is already counted before NextMove is called.
    /// </summary>
    [NotCopied]
    public int numSteps = 1;

    public int StepCount
    {
        get => numSteps;
        // Only stores the count; the bar shows it at the next UpdateState.
        set => numSteps = value;
    }

    /// <summary>The stars the moves so far earn: 3, 2 or 1.</summary>
    public int StageResult =>
        numSteps <= numStepsStars3 ? 3
        : numSteps <= numStepsStars2 ? 2
        : 1;

    public void Init(MetaStage? stage)
    {
        player = World.Find<M3Player>();
        metaStage = stage;
        if (stage != null)
        {
            numStepsStars2 = stage.star2;
            numStepsStars3 = stage.star3;
        }
        battleCounter = FindInChildren<M3BattleCounter>(includeInactive: true);
        if (battleCounter.Exists() && stage != null)
            battleCounter!.Init(stage.battles.Count);
        ShowPortrait();
        UpdateState();
    }

    void ShowPortrait()
    {
        MetaClass? worn = MetaClassSet.Worn()?.set;
        if (worn == null || !portrait.Exists())
            return;
        // The last entry for the worn class wins, and without a match the portrait keeps its
        // picture.
        foreach (var entry in portraits)
            if (entry.classSet == worn)
                portrait!.Sprite = entry.Sprite;
    }

    public void UpdateState()
    {
        if (player.Exists())
        {
            if (textDef.Exists())
                textDef!.Text = "Def: " + Helpers.Number(player!.Defense);
            if (textRcv.Exists())
                textRcv!.Text = "Rcv: " + Helpers.Number(player!.Recovery);
        }
        // The same comparisons as in StageResult, so a star goes dark on the move that loses it.
        if (star2.Exists())
            star2!.Enabled = numSteps <= numStepsStars2;
        if (star3.Exists())
            star3!.Enabled = numSteps <= numStepsStars3;
        // With limits of 5 and 8, move 5 is written against 5, move 6 against 8, and move 9
        // against a dash.
        if (stepCounter.Exists())
            stepCounter!.Text =
                numSteps <= numStepsStars3
                    ? Helpers.Number(numSteps) + "/" + Helpers.Number(numStepsStars3)
                : numSteps <= numStepsStars2
                    ? Helpers.Number(numSteps) + "/" + Helpers.Number(numStepsStars2)
                : Helpers.Number(numSteps) + "/-";
    }

    public void NextMove()
    {
        numSteps++;
        UpdateState();
    }

    /// <summary>
    /// Leaves numSteps alone, so moves add up over the stage's battles.
    /// </summary>
    public void NextBattle() => battleCounter?.NextBattle();
}
