using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Framework.Windows.Notices;

/// <summary>
/// Opens the notice window for each raised text, one at a time, once the start-up has reached a screen, no scene is
/// loading and nothing else is showing: no window open and no presentation playing, so it never takes a press meant
/// for something else.
/// </summary>
public sealed class NoticePresenter : Component
{
    protected override void OnFrame()
    {
        if (Notices.pending.Count == 0)
            return;
        var loader = SceneLoader.InstanceOrNone;
        var windows = WindowManager.InstanceOrNone;
        if (loader is not { loading: false } || !(loader.inMeta || loader.inMatch3))
            return;
        if (windows == null || windows.IsAnyWindowOpened())
            return;
        if (Sequences.SequenceManager.InstanceOrNone is { playing: true })
            return;
        windows.OpenWindow<NoticeWindow>(Notices.Take());
    }
}
