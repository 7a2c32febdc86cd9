using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Save;

namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>The in-battle tutorial on its template's root: the ordered steps, the current one and the first battle's overrides.</summary>
public sealed class M3Tutorial : Component
{
    public bool itemsActive = true;
    public int mobCooldownOverride = -1;
    public int mobIndex = -1;
    public int itemCooldownOverride = -1;
    public int itemIndex = -1;

    [NotCopied]
    public List<M3TutorialStep> steps = new();

    [NotCopied]
    public int currentStep = -1;

    public M3TutorialStep? CurrentStep =>
        currentStep >= 0 && currentStep < steps.Count ? steps[currentStep] : null;

    public M3TutorialActivity CurrentActivity =>
        CurrentStep?.tutorialActivity ?? M3TutorialActivity.None;

    public void Init()
    {
        steps.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var step = Transform.GetChild(i).SceneObject.Get<M3TutorialStep>();
            if (step != null)
                steps.Add(step);
        }
        foreach (var step in steps)
            step.Init();
        currentStep = 0;
    }

    /// <summary>Takes a finished activity; answers whether the step changed and must be shown.</summary>
    public bool UpdateAfterActivity(M3TutorialActivity finishedActivity)
    {
        var step = CurrentStep;
        if (finishedActivity == M3TutorialActivity.None)
        {
            // Without a step left there is nothing to enter, and nothing to show anew.
            if (step == null)
                return false;
            step.EnterStep(this);
            return true;
        }
        if (step == null || finishedActivity != step.tutorialActivity)
            return false;
        step.ExitStep(this);
        currentStep++;
        CurrentStep?.EnterStep(this);
        return true;
    }

    public void Save(M3SaveTutorial save) => save.step = currentStep;

    public bool Load(M3SaveTutorial save)
    {
        currentStep = save.step;
        return CurrentStep != null;
    }
}
