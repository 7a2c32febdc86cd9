/*
 * Keeps a badge in step with the summed counts of the class sets. While shown it listens for count
 * changes on items; a change only sets dirty, and OnLateFrame then recounts once, however many
 * counts changed in that frame. The first frame counts without waiting for a change.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

/// <summary>A badge with the class tokens the player holds, recounted at most once a frame.</summary>
public sealed class ItemNotificator : Component
{
    public SceneObject? tokenBoostGroup;
    public Label? countText;

    [NotCopied]
    public bool dirty;

    [NotCopied]
    MetaAction? listener;

    /// <summary>
    /// Made once and kept, so that OnHidden removes the very delegate that OnShown added.
    /// </summary>
    MetaAction Listener => listener ??= OnCountChanged;

    protected override void OnShown() =>
        Meta.Live?.AddTypePropertyListener(typeof(MetaItem), MetaItem.countProperty, Listener);

    protected override void OnHidden() =>
        Meta.Live?.RemTypePropertyListener(typeof(MetaItem), MetaItem.countProperty, Listener);

    void OnCountChanged(MetaObject metaObject, string property) => dirty = true;

    protected override void OnFirstFrame() => Recount();

    protected override void OnLateFrame()
    {
        if (dirty)
            Recount();
    }

    void Recount()
    {
        int sum = 0;
        // Sets of class Soon are left out: counts of 2 and 3 beside a Soon set of 4 make 5.
        if (Meta.Live is { } meta)
            foreach (var set in meta.FindObjects<MetaClassSet>())
                if (set.set != MetaClass.Soon && set.count > 0)
                    sum += set.count;
        // A sum of zero hides both the group and the label.
        Helpers.SetActive(tokenBoostGroup, sum > 0);
        Helpers.SetActiveSceneObject(countText, sum > 0);
        if (sum > 0)
            Helpers.SetText(countText, Helpers.Number(sum));
        dirty = false;
    }
}
