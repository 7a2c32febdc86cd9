using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the Item window is open for the item (for any, when unset).</summary>
public sealed class OpenItemWindow : Element
{
    public MetaItem? item;

    [NotCopied]
    WindowWatch? watch;

    protected override void OnActivate()
    {
        (watch ??= new WindowWatch(Refresh)).Start();
        Refresh();
    }

    protected override void OnDeactivate() => watch?.Stop();

    void Refresh() =>
        complete = WindowWatch.IsOpenFor<ItemWindow, ItemWindowContext>(item, c => c.item);
}
