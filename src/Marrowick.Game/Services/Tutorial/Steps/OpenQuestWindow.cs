using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Quests;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the Quest window is open for the quest (for any, when unset).</summary>
public sealed class OpenQuestWindow : Element
{
    public MetaQuest? quest;

    [NotCopied]
    WindowWatch? watch;

    protected override void OnActivate()
    {
        (watch ??= new WindowWatch(Refresh)).Start();
        Refresh();
    }

    protected override void OnDeactivate() => watch?.Stop();

    void Refresh() =>
        complete = WindowWatch.IsOpenFor<QuestWindow, QuestWindowContext>(quest, c => c.quest);
}
