/*
 * Extends the base resource view: once the base has handled a changed object, a MetaResource with
 * a non-null icon gets it set on iconImage, and anything else is skipped.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Content.Quests;

/// <summary>A resource reward: the resource's own picture beside the amount.</summary>
sealed class RewardResourceView : MetaResourceView
{
    public Image? iconImage;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is MetaResource { icon: { } icon })
            Helpers.SetImage(iconImage, icon);
    }
}
