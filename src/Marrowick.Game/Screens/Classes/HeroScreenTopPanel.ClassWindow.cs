using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Classes;

public partial class HeroScreenTopPanel
{
    /// <summary>The worn class's emblem: a tap shows the class in its own window.</summary>
    public Button? m_classButton;

    /// <summary>The class window last opened from here.</summary>
    [NotCopied]
    public ClassWindow? m_classWindow;

    [NotCopied]
    MetaClassSet? levelWatched;

    [NotCopied]
    Action? levelRefresh;

    void BindClassButton() => Helpers.AddListenerOnClick(m_classButton, OnClassPressed);

    /// <summary>Opens the class window for the worn class; quiet while a lesson points at something on this screen.</summary>
    public void OnClassPressed()
    {
        if (Worn is not { } set || LessonPointsHere())
            return;
        AudioManager.PlaySafe(m_spellsClickSound);
        m_classWindow = WindowManager.Instance?.OpenWindow<ClassWindow>(
            new ItemWindowContext(set, null)
        );
        WatchLevel(set);
    }

    /// <summary>Fills the class window again while it shows, so a new level or token count is seen in it.</summary>
    void RefreshClassWindow()
    {
        WatchLevel(Worn);
        if (ClassShown())
            m_classWindow!.RefreshWindow();
    }

    // The level changes on the class set, which the slot this panel is bound to does not report.
    void WatchLevel(MetaClassSet? set)
    {
        if (ReferenceEquals(set, levelWatched))
            return;
        levelRefresh ??= RefreshClassWindow;
        if (levelWatched != null)
            levelWatched.LevelChanged -= levelRefresh;
        levelWatched = set;
        if (set != null)
            set.LevelChanged += levelRefresh;
    }

    void UnwatchLevel()
    {
        if (levelWatched != null && levelRefresh != null)
            levelWatched.LevelChanged -= levelRefresh;
        levelWatched = null;
    }

    void CloseClassWindow()
    {
        if (ClassShown())
            WindowManager.Instance?.CloseWindow(m_classWindow!, null);
    }

    bool ClassShown() =>
        m_classWindow.Exists()
        && ReferenceEquals(WindowManager.Instance?.GetOpenWindow<ClassWindow>(), m_classWindow);

    // A lesson's finger on this screen is the one thing to follow; a window over it would hide what it shows.
    bool LessonPointsHere()
    {
        foreach (var indicator in World.FindAll<Indicator>())
            if (
                indicator.showing
                && indicator.followTransform.Exists()
                && screen != null
                && ReferenceEquals(
                    indicator.followTransform.SceneObject.FindInParents<FullScreenCanvas>(),
                    screen
                )
            )
                return true;
        return false;
    }
}
