/*
 * Decides which player actions a tutorial step lets through, and starts and ends its hints.
 * IsActivityAllowed first asks IsActivityCompatible whether the kind of action fits, then compares
 * the given cell or index with the step's own. EnterStep and ExitStep run the fades of the
 * animations in anims, which Init collects from the children, so Init has to run before them.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>One step of the in-battle tutorial: the activity it waits for, its text, its cells or index, and its hints.</summary>
public sealed class M3TutorialStep : Component
{
    public string analyticsID = "";
    public int yPixelsFromCenter = 200;
    public bool grayOutOrbs;
    public LocaleString description = new();
    public M3TutorialActivity tutorialActivity;
    public List<IntVector2> coords = new();
    public int itemIndex = -1;
    public int mobIndex = -1;

    [NotCopied]
    public List<M3TutorialAnimation> anims = new();

    bool IsMoveStep =>
        tutorialActivity is M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp;

    /// <summary>The cells a move step lists; other steps have none. Setting it trims or pads with (0, 0).</summary>
    public int Keycount
    {
        get => IsMoveStep ? coords.Count : 0;
        set
        {
            // The value must not be negative, since RemoveRange throws on a negative index. With
            // three cells, setting 1 keeps the first; setting 5 appends two.
            if (coords.Count > value)
                coords.RemoveRange(value, coords.Count - value);
            while (coords.Count < value)
                coords.Add(new IntVector2(0, 0));
        }
    }

    public void Init()
    {
        anims.Clear();
        SceneObject.FindAllInChildren(anims, true);
    }

    public bool IsActivityCompatible(M3TutorialActivity activity)
    {
        if (activity == tutorialActivity)
            return true;
        // Some steps admit more than their own activity: a move step needs its start and end let
        // through to be completed at all, and the two waiting steps NextBattle and
        // WaitUntilEnemyTurn let everything pass.
        return tutorialActivity switch
        {
            M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp => activity
                is M3TutorialActivity.M3MoveStart
                    or M3TutorialActivity.M3MoveEnd,
            M3TutorialActivity.M3WaitUntilExecuted => activity
                is M3TutorialActivity.M3MoveStart
                    or M3TutorialActivity.M3MoveEnd
                    or M3TutorialActivity.M3Move
                    or M3TutorialActivity.MoveUntilTimesUp,
            M3TutorialActivity.NextBattle or M3TutorialActivity.WaitUntilEnemyTurn => true,
            M3TutorialActivity.ItemUseShowOnly => activity == M3TutorialActivity.ItemUse,
            _ => false,
        };
    }

    /// <summary>
    /// For moves index1 is the column and index2 the row; for items and mobs only index1 counts.
    /// </summary>
    public bool IsActivityAllowed(M3TutorialActivity activity, int index1, int index2)
    {
        if (!IsActivityCompatible(activity))
            return false;
        switch (tutorialActivity)
        {
            case M3TutorialActivity.M3Move:
            case M3TutorialActivity.MoveUntilTimesUp:
                // A move step without cells would trap the player; the content check refuses it.
                if (coords.Count == 0)
                    return false;
                // Only the two ends of the path are checked. With cells (1,2), (1,3), (2,3) a
                // start must be at (1,2), while an end or a whole move is compared with (2,3).
                var cell = activity == M3TutorialActivity.M3MoveStart ? coords[0] : coords[^1];
                return cell.x == index1 && cell.y == index2;
            case M3TutorialActivity.ItemUse:
            case M3TutorialActivity.ItemUseShowOnly:
            case M3TutorialActivity.ItemPreview:
                // itemIndex is -1 until set, and then no real item index matches.
                return index1 == itemIndex;
            case M3TutorialActivity.MobTarget:
            case M3TutorialActivity.MobPreview:
                return index1 == mobIndex;
            case M3TutorialActivity.BlockM3UnitllEnemyTurn:
                return activity != M3TutorialActivity.M3MoveStart;
            default:
                // The remaining activities have no cell or index to compare, so being compatible
                // is enough.
                return true;
        }
    }

    public bool AreCoordsEqual(int coordIndex, int column, int row) =>
        coordIndex >= 0
        && coordIndex < coords.Count
        && coords[coordIndex].x == column
        && coords[coordIndex].y == row;

    public bool IsM3MoveStartEnd(int column, int row)
    {
        if (!IsMoveStep || coords.Count == 0)
            return false;
        // A single listed cell counts as both start and end.
        return AreCoordsEqual(0, column, row) || AreCoordsEqual(coords.Count - 1, column, row);
    }

    public void EnterStep(M3Tutorial tutorial)
    {
        // The hints are moved before their fade begins, so they do not appear in one place and
        // jump to another.
        if (tutorialActivity is M3TutorialActivity.ItemUse or M3TutorialActivity.ItemUseShowOnly)
            PlaceOverSkill();
        foreach (var anim in anims)
            if (anim.Exists())
                anim.StartRoutine(anim.FadeIn());
    }

    public void ExitStep(M3Tutorial tutorial)
    {
        foreach (var anim in anims)
            if (anim.Exists())
                anim.StartRoutine(anim.FadeOut());
        // A step without an analyticsID ends without reporting anything.
        if (!string.IsNullOrEmpty(analyticsID))
            AnalyticsManager.Design("M3_L", analyticsID);
    }

    // Hints of a skill step stand over the skill's button, whichever slot the bar gave it.
    void PlaceOverSkill()
    {
        var skills = M3TileManager.instance?.m_player?.Skills;
        // Without a tile manager, a player or a skill at itemIndex, the hints keep the position
        // they already have.
        if (skills == null || itemIndex < 0 || itemIndex >= skills.Count)
            return;
        float x = skills[itemIndex].Transform.Position.X;
        foreach (var anim in anims)
        {
            if (!anim.Exists())
                continue;
            var p = anim.Transform.Position;
            // Only X follows the button; the hint's other coordinates stay as laid out.
            anim.Transform.Position = p with { X = x };
        }
    }
}
