/*
 * Recomputes completion from the open chest window's context, once on activation and then whenever
 * the WindowWatch calls back, until deactivation stops the watch.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the chest window is open for the chest and content (for any, when unset).</summary>
public sealed class OpenChestWindow : Element
{
    public MetaChest? chest;
    public MetaChestContent? content;

    [NotCopied]
    WindowWatch? watch;

    protected override void OnActivate()
    {
        (watch ??= new WindowWatch(Refresh)).Start();
        // Covers a window that is already open when the step activates.
        Refresh();
    }

    protected override void OnDeactivate() => watch?.Stop();

    /// <summary>
    /// No open window gives a null context, which fails the pattern and makes the step incomplete.
    /// </summary>
    void Refresh() =>
        complete =
            TutorialLookup.OpenWindow<ChestWindow>()?.context is ChestWindowContext context
            && (chest == null || ReferenceEquals(context.chest, chest))
            && (content == null || ReferenceEquals(context.content, content));
}
