using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Chests;

/// <summary>Opens a chest: every reward is granted when the window opens, then revealed one per tap.</summary>
public class OpenChestWindow : MetaWindow
{
    /// <summary>The rewards of the current opening.</summary>
    public List<MetaLink> rewards { get; private set; } = new();

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;

    protected internal override void OnWindowOpening()
    {
        if (context is OpenChestWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    public virtual void InitWithContext(OpenChestWindowContext ctx)
    {
        SetObject(ctx.chest);
        rewards = Grant(ctx);
    }

    /// <summary>
    /// Takes the rewards (the fixed content, else one picking of the chest), marks the items new to the player and
    /// applies them all at once; granting before the reveal means closing early loses nothing.
    /// </summary>
    public static List<MetaLink> Grant(OpenChestWindowContext ctx)
    {
        // The content's links are shared by every opening, so this opening marks copies of them.
        var rewards =
            ctx.content != null ? ctx.content.content.ConvertAll(Copy)
            : ctx.chest != null ? ctx.chest.PickRewards(ctx.stage, ctx.chanceItem)
            : new List<MetaLink>();
        foreach (var link in rewards)
            if (link.metaObject is MetaItem item && !link.HasProperty(MetaItem.justFoundProperty))
                link.SetProperty(MetaItem.justFoundProperty, !item.found);
        if (Meta.Live is { } meta)
            meta.Invoke(rewards, MetaActionType.Inc);
        else
            foreach (var link in rewards)
                link.Invoke(MetaActionType.Inc);
        return rewards;
    }

    static MetaLink Copy(MetaLink link)
    {
        var copy = new MetaLink(link.metaObject);
        foreach (var (name, value) in link.metaProperties)
            copy.metaProperties[name] = value;
        return copy;
    }
}
