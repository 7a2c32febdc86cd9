/*
 * Lays out the rewards of an opening as cards in one or two lines, choosing the template by
 * whether a link holds an item or a resource. Assign empties the old cards, adds the new ones and,
 * with useAnim on, starts AssignSequence, which hides the cards and then brings them in one by
 * one.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The summary of an opening: every reward as a card, in one line or two, appearing one after another.</summary>
public class RewardsContainer : Component
{
    public MetaContainer? firstLine;
    public MetaContainer? secondLine;
    public MetaItemView? templateItemReward;
    public MetaResourceView? templateResourceReward;
    public bool useAnim = true;
    public float animTime = 0.5f;
    public float animInterval = 0.25f;
    public float animScale = 1.5f;
    public List<MetaLink>? rewards;

    /// <summary>
    /// Copies the links into the container's own list after Clear has created or emptied it, so the
    /// rewards field itself must not be passed in.
    /// </summary>
    public void Assign(List<MetaLink> list)
    {
        Clear();
        rewards!.AddRange(list);
        int n = rewards.Count;
        if (secondLine != null)
            secondLine.SceneObject.SetActive(n > 4);
        // Up to four rewards stay on the first line; beyond that it takes the smaller half, so 5
        // split into 2 and 3.
        int first = n > 4 ? n / 2 : n;
        for (int i = 0; i < n; i++)
        {
            var line = i < first ? firstLine : secondLine;
            var link = rewards[i];
            if (line == null)
                continue;
            if (link.metaObject is MetaItem && templateItemReward != null)
                line.Add(link, templateItemReward);
            else if (link.metaObject is MetaResource && templateResourceReward != null)
                line.Add(link, templateResourceReward);
        }
        if (useAnim)
            StartRoutine(AssignSequence());
    }

    public void Clear()
    {
        rewards ??= new List<MetaLink>();
        rewards.Clear();
        firstLine?.Clear();
        secondLine?.Clear();
    }

    public IEnumerator AssignSequence()
    {
        // Both lines are hidden before the first wait, so no second-line card shows at full size
        // while the first line is still coming in.
        Prepare(firstLine);
        Prepare(secondLine);
        foreach (var line in new[] { firstLine, secondLine })
        {
            if (line == null)
                continue;
            foreach (var card in line.contents)
            {
                UITweenerEx.fadeIn(card, animTime);
                UITweenerEx.scaleTo(card, 1f, animTime);
                // By default the wait is shorter than the tweens, 0.25 against 0.5 seconds, so
                // neighbouring cards overlap.
                yield return Wait.Seconds(animInterval);
            }
        }
    }

    void Prepare(MetaContainer? line)
    {
        if (line == null)
            return;
        foreach (var card in line.contents)
        {
            var group = card.Get<CanvasGroup>() ?? card.SceneObject.Add<CanvasGroup>();
            group.Alpha = 0;
            card.Transform.LocalScale = new Vector3(animScale);
        }
    }
}
