/*
 * Waits for conditions on other meta objects and runs one tutorial when they all hold. MetaAwake
 * builds the requirements; MetaStart then resumes an active tutorial, activates a ready one, or
 * subscribes to the targets so that OnDependencyChanged can test again. Activation works by
 * setting state, whose change reaches OnPropertyChanged and there calls Start. The tutorial
 * framework reports back through End, which stores Completed, and nothing here leads from
 * Completed back to Active.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Tutorial;

namespace Marrowick.Game.Progression.Tutorial;

/// <summary>Starts one tutorial of the meta game once its conditions hold, in the very change that fulfils them, and remembers that it was completed.</summary>
[WorkbookLoad("Tutorials"), WorkbookAssetPath("Tutorials")]
public class MetaTutorial : MetaObject, IAnalyticsItem
{
    public const string stateProperty = "state";

    public MetaTutorialRequirement[] requirements = [];

    /// <summary>The requirements as the sheet writes them: position by position, a target, a property, a value and a comparison.</summary>
    [WorkbookAlias("Targets")]
    public MetaObject[] requirementTargets = [];

    [WorkbookAlias("Properties")]
    public string[] requirementProperties = [];

    [WorkbookAlias("Values")]
    public string[] requirementValues = [];

    [WorkbookAlias("Compare")]
    public CompareType[] requirementCompare = [];

    /// <summary>The tutorial to run: a template set by the content.</summary>
    public Services.Tutorial.Tutorial? template;

    [MetaData]
    MetaTutorialState _state;

    string? _analyticsID;
    string? _analyticsType;

    /// <summary>The running tutorial; none when it does not run.</summary>
    public Services.Tutorial.Tutorial? instance { get; private set; }

    /// <summary>
    /// Resolved from metaID on the first read and then kept.
    /// </summary>
    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public MetaTutorialState state
    {
        get => _state;
        set => PropertySetter(ref _state, value, stateProperty);
    }

    protected void MetaAwake()
    {
        // The sheet's columns are used only when no requirements were set directly.
        if (requirements.Length == 0 && requirementTargets.Length > 0)
        {
            requirements = new MetaTutorialRequirement[requirementTargets.Length];
            // The targets decide the count, and shorter columns are filled up: with three targets
            // and two values, the third value is "", which an int property rejects in Validate. A
            // missing comparison means Equal.
            for (int i = 0; i < requirements.Length; i++)
                requirements[i] = new MetaTutorialRequirement
                {
                    target = requirementTargets[i],
                    property = At(requirementProperties, i) ?? "",
                    value = At(requirementValues, i) ?? "",
                    compareType = i < requirementCompare.Length ? requirementCompare[i] : default,
                };
        }
        // Reports each bad requirement, where IsValid stops at the first one.
        for (int i = 0; i < requirements.Length; i++)
            if (!requirements[i].Validate())
                LogInvalid(i);
    }

    static string? At(string[] values, int i) => i < values.Length ? values[i] : null;

    void LogInvalid(int position) =>
        Log.Error(
            string.Format("MetaTutorial '{0}' requirement {1} is invalid!", metaID, position),
            this
        );

    /// <summary>
    /// An empty list is valid, and AreRequirementsMet accepts it too, so a tutorial without
    /// requirements activates in MetaStart.
    /// </summary>
    public bool IsValid()
    {
        for (int i = 0; i < requirements.Length; i++)
            if (!requirements[i].Validate())
            {
                LogInvalid(i);
                return false;
            }
        return true;
    }

    /// <summary>
    /// Call only after IsValid has succeeded: completed compares through Compare, which throws
    /// InvalidOperationException on an invalid requirement.
    /// </summary>
    public bool AreRequirementsMet()
    {
        foreach (var r in requirements)
            if (!r.completed)
                return false;
        return true;
    }

    /// <summary>
    /// Set by MetaStart and false before it, so dependency changes that arrive earlier are ignored.
    /// </summary>
    bool valid;

    protected void MetaStart()
    {
        valid = IsValid();
        if (!valid)
            return;
        switch (state)
        {
            // The state is Active already, so no property change will come to start the tutorial;
            // it is started directly.
            case MetaTutorialState.Active:
                Start();
                break;
            // The assignment alone is enough, as OnPropertyChanged calls Start. This guarded case
            // must stay above the plain Inactive one, which would otherwise take its place.
            case MetaTutorialState.Inactive when AreRequirementsMet():
                state = MetaTutorialState.Active;
                break;
            case MetaTutorialState.Inactive:
                foreach (var r in requirements)
                    if (r.target != null)
                        DependsOn(r.target);
                break;
        }
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnDependencyChanged(metaObject, propertyName, before, after);
        // The Inactive test keeps a running or completed tutorial from being activated again by
        // later changes of its targets.
        if (valid && state == MetaTutorialState.Inactive && AreRequirementsMet())
            state = MetaTutorialState.Active;
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        if (propertyName == stateProperty && state == MetaTutorialState.Active)
            Start();
    }

    /// <summary>Runs the tutorial unless it already runs.</summary>
    public void Start()
    {
        if (instance != null || template == null)
            return;
        instance = TutorialManager.CreateTutorial(template, End);
    }

    /// <summary>The completion callback given to the tutorial framework.</summary>
    public void End()
    {
        // A second call finds no instance and returns, so completion is stored and reported once
        // per run.
        if (instance == null)
            return;
        // Cleared before state changes, so code reacting to Completed already sees no running
        // tutorial.
        instance = null;
        state = MetaTutorialState.Completed;
        AnalyticsManager.Design(analyticsType, analyticsID);
    }
}
