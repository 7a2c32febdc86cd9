/*
 * Builds one line per stat under its own transform, from an item's level or from two sets of hero
 * stats, and reveals the lines one after another. SetItem and SetStats both clear the old lines,
 * set showUpgrade and then call AddStatToContainer, which reads that flag to decide whether a
 * delta shows. The lines are kept in no list: the children are the record, and Lines and Clear
 * walk them. With waitForAnim set, new lines stay hidden until upgradeItemSequence turns them on.
 */
using System.Collections;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Items;

/// <summary>The stats of an item, or two of the hero, as lines with their upgrade deltas, and their reveal at a level-up.</summary>
public sealed class SimpleItemStatsContainer : Component
{
    /// <summary>The lines' labels, by stat index.</summary>
    public static readonly string[] Labels =
    [
        "Health:",
        "Defence: ",
        "Recovery: ",
        "Melee: ",
        "Ranged: ",
        "Harmony: ",
        "Pyromancy: ",
        "Void: ",
    ];

    public SimpleItemStatView? statViewTemplate;
    /// <summary>
    /// Icons and colours run parallel to Labels, so both arrays need eight entries in the same
    /// order.
    /// </summary>
    public Sprite?[] statsIcons = new Sprite?[8];
    public Colour[] statsColor = new Colour[8];
    public bool waitForAnim;

    [NotCopied]
    public bool showUpgrade;

    public void SetItem(MetaItem item, bool showUpgradeStats, int forcedLevel)
    {
        Clear();
        showUpgrade = showUpgradeStats;
        // Zero means the item's own level. Forcing level 4 on an item now at 5 shows the old stats
        // with the gain that led to 5.
        int level = forcedLevel != 0 ? forcedLevel : item.level;
        var flat = MetaItem.GetMetaItemStats(item, level);
        var pct = MetaItem.GetMetaItemPercentStats(item, level);
        // The top level has no next one to compare with.
        bool next = level < item.GetMaxItemLevel();
        var flatDelta = next ? MetaItem.GetMetaItemStats(item, level + 1) - flat : new Stats();
        var pctDelta = next ? MetaItem.GetMetaItemPercentStats(item, level + 1) - pct : new Stats();
        // Flat and percent lines of one stat stand together: health, health percent, defence and
        // so on.
        for (int i = 0; i < 8; i++)
        {
            AddStatToContainer(
                Stat(flat, i),
                Stat(flatDelta, i),
                Labels[i],
                statsIcons[i],
                statsColor[i],
                "",
                ""
            );
            AddStatToContainer(
                Stat(pct, i),
                Stat(pctDelta, i),
                Labels[i],
                statsIcons[i],
                statsColor[i],
                "%",
                "+"
            );
        }
    }

    public void SetStats(Stats stats, Stats newStats, bool showUpgradeStats)
    {
        Clear();
        showUpgrade = showUpgradeStats;
        var delta = newStats - stats;
        // Only health and recovery are listed for the hero.
        foreach (int i in (ReadOnlySpan<int>)[0, 2])
            AddStatToContainer(
                Stat(stats, i),
                Stat(delta, i),
                Labels[i],
                statsIcons[i],
                statsColor[i],
                "",
                ""
            );
    }

    /// <summary>A stat by the lines' index (health first), which is not the order of the board's elements.</summary>
    public static int Stat(Stats stats, int index) =>
        index switch
        {
            0 => stats.HP,
            1 => stats.Def,
            2 => stats.Rcv,
            3 => stats.Mel,
            4 => stats.Rng,
            5 => stats.Hrm,
            6 => stats.Prm,
            7 => stats.Vd,
            _ => 0,
        };

    /// <summary>
    /// postFix comes before prefix here, while Set takes the prefix first; both are strings, so a
    /// mix-up would still compile.
    /// </summary>
    public void AddStatToContainer(
        int statValue,
        int upgValue,
        string statName,
        Sprite? icon,
        Colour color,
        string postFix,
        string prefix
    )
    {
        // A stat below 1 gets no line, even if the next level would add to it.
        if (statValue < 1 || statViewTemplate == null)
            return;
        var line = Instantiation.Instantiate(statViewTemplate, Transform);
        line.Transform.LocalScale = System.Numerics.Vector3.One;
        // A delta of zero or less is passed on as 0, which the line treats as no upgrade.
        int d = showUpgrade && upgValue > 0 ? upgValue : 0;
        line.Set(statName, statValue, d, prefix, postFix, icon);
        if (line.statText != null)
            line.statText.Colour = color;
        line.SceneObject.SetActive(!waitForAnim);
    }

    /// <summary>The lines, in order.</summary>
    public List<SimpleItemStatView> Lines()
    {
        var lines = new List<SimpleItemStatView>();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.Get<SimpleItemStatView>() is { } line)
                lines.Add(line);
        return lines;
    }

    public IEnumerator upgradeItemSequence(AudioSample? sfxStatAppear)
    {
        foreach (var line in Lines())
        {
            AudioManager.PlaySafe(sfxStatAppear);
            line.SceneObject.SetActive(true);
            // The line's routine is started, not waited for. With a delta of 1 it takes about 0.3
            // + 0.25 + 0.25 = 0.8 seconds, so its end overlaps the next line's start, and the last
            // line may still be running when this sequence is over.
            line.StartRoutine(line.upgradeItemSequence());
            yield return Wait.Seconds(0.75f);
        }
        yield return null;
    }

    void Clear()
    {
        // Runs backwards because detaching a child shortens the list and shifts those after it.
        // Children that are not stat lines stay.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.Get<SimpleItemStatView>() != null)
            {
                // Away at once, so the new lines are the container's only children this frame.
                child.Transform.SetParent(null, keepWorld: false);
                child.Destroy();
            }
        }
    }
}
