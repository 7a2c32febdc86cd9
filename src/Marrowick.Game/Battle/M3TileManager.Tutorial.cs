using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using HostLog = Marrowick.Engine.Hosting.Log;

namespace Marrowick.Game.Battle;

// The in-battle tutorial's creation, overrides and presentation.
public partial class M3TileManager
{
    /// <summary>The tutorial placed in the battle scene, used when the start record carries none.</summary>
    public M3Tutorial? debugTutorial;

    /// <summary>The tutorial's small text box.</summary>
    public SceneObject? tutorialFakeWin;

    [NotCopied]
    public M3Tutorial? tutorial;

    [NotCopied]
    public Label? tutorialText;

    [NotCopied]
    public Vector2 anchorBase;

    /// <summary>A tutorial runs and waits for an activity.</summary>
    public bool IsTutorialActive =>
        CurrentTutorialStep is { } step && step.tutorialActivity != M3TutorialActivity.None;

    public bool TutorialControllMoves() =>
        tutorial.Exists() && tutorial.CurrentActivity == M3TutorialActivity.M3Move;

    public void InitTutorial()
    {
        if (tutorial.Exists())
            return;
        var template = context?.tutorialTemplate;
        if (template != null)
        {
            var made = Instantiation.Instantiate(template);
            tutorial = made.Get<M3Tutorial>();
            tutorial?.Init();
        }
        else if (debugTutorial.Exists())
        {
            debugTutorial.SceneObject.SetActive(true);
            tutorial = debugTutorial;
            tutorial.Init();
        }
        if (tutorialFakeWin.Exists())
        {
            var texts = tutorialFakeWin.FindAllInChildren<Label>(true);
            tutorialText = texts.Count > 0 ? texts[0] : null;
            if (tutorialFakeWin.Rect != null)
                anchorBase = tutorialFakeWin.Rect.AnchoredPosition;
        }
    }

    public void TutorialInitOverridesGeneral()
    {
        if (skillContainer == null)
            return;
        if (tutorial.Exists())
            skillContainer.SceneObject.SetActive(tutorial.itemsActive);
        else if (stage != null && !stage.allowLoadingContinue)
            skillContainer.SceneObject.SetActive(false);
    }

    /// <summary>Shows the skill bar of a fight without a tutorial once the fight may go on; a tutorial's bar is its own.</summary>
    public void ShowSkillsUnlessTutorial()
    {
        if (skillContainer != null && !tutorial.Exists())
            skillContainer.SceneObject.SetActive(true);
    }

    public void TutorialInitOverridesFirstBattle()
    {
        if (!tutorial.Exists())
            return;
        var mobs = m_battle?.Mobs;
        if (
            tutorial.mobIndex >= 0
            && tutorial.mobCooldownOverride > 0
            && mobs != null
            && tutorial.mobIndex < mobs.Count
        )
            mobs[tutorial.mobIndex].Cooldown = tutorial.mobCooldownOverride;
        var skills = m_player?.Skills;
        if (
            tutorial.itemIndex >= 0
            && tutorial.itemCooldownOverride >= 0
            && skills != null
            && tutorial.itemIndex < skills.Count
        )
            skills[tutorial.itemIndex].Cooldown = tutorial.itemCooldownOverride;
    }

    public void AllowSkills(bool allow)
    {
        if (skillContainer == null)
            return;
        bool on = allow && (!tutorial.Exists() || tutorial.itemsActive);
        // A skill button's click reads its view's own flag; the selectables under it only draw.
        foreach (var view in skillContainer.SceneObject.FindAllInChildren<M3SkillView>(true))
            view.interactable = on;
    }

    public void TutorialShowCurrentStep()
    {
        var step = tutorial.Exists() ? tutorial.CurrentStep : null;
        var activity = step?.tutorialActivity ?? M3TutorialActivity.None;
        if (activity == M3TutorialActivity.ShowInfo)
        {
            ShowFakeWindow(null);
            OpenWindow<M3InfoWindow>(step, OnInfoWindowClose);
        }
        else
            ShowFakeWindow(activity == M3TutorialActivity.None ? null : step);
        TutorialStepShown?.Invoke(step);
        var board = m_board;
        if (board == null)
            return;
        board.ColorOrbsAccordingToTutorial(step);
        if (activity is M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp)
            board.StopHints();
        if (activity == M3TutorialActivity.M3Move)
            StartRoutine(board.PulseOrb(step!.coords[0].x, step.coords[0].y));
        else
            board.PulseOrbStop();
        if (activity == M3TutorialActivity.MoveUntilTimesUp)
            StartRoutine(TutorialMoveUntilTimesUp());
    }

    /// <summary>The close handler of the tutorial's info window.</summary>
    public void OnInfoWindowClose(Framework.Windows.Window window, object? obj) =>
        TutorialActivityFinished(M3TutorialActivity.ShowInfo);

    void ShowFakeWindow(M3TutorialStep? step)
    {
        if (!tutorialFakeWin.Exists())
            return;
        bool show = step != null && !string.IsNullOrEmpty(step.description.text);
        tutorialFakeWin.SetActive(show);
        if (!show)
            return;
        if (tutorialFakeWin.Rect != null)
            tutorialFakeWin.Rect.AnchoredPosition =
                anchorBase + new Vector2(0, step!.yPixelsFromCenter);
        if (tutorialText != null)
            tutorialText.Text = step!.description.text;
    }

    public IEnumerator TutorialMoveUntilTimesUp()
    {
        HostLog.Info("coorutine started!", this);
        // The hold is taken here, so the one given back below is this routine's own and a swap
        // meanwhile cannot take the step past us.
        ToggleInteractionAllowed(false);
        yield return Wait.Seconds(0.5f);
        ToggleInteractionAllowed(true);
        var board = m_board;
        var step = tutorial.Exists() ? tutorial.CurrentStep : null;
        if (
            board == null
            || step == null
            || step.tutorialActivity != M3TutorialActivity.MoveUntilTimesUp
        )
            yield break;
        board.tutorialMoveTime = 0;
        yield return board.PulseOrb(step.coords[0].x, step.coords[0].y);
    }

    void LoadTutorial(Save.M3SaveTutorial save)
    {
        if (tutorial!.Load(save))
        {
            tutorial.CurrentStep!.EnterStep(tutorial);
            TutorialShowCurrentStep();
        }
        else
        {
            // Saved past the last step, or at a step this tutorial lacks: the fight goes on without it.
            tutorial.SceneObject.SetActive(false);
            TutorialShowCurrentStep();
        }
        ShowSkillsUnlessTutorial();
    }
}
