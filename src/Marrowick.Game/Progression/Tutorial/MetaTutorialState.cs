namespace Marrowick.Game.Progression.Tutorial;

/// <summary>A meta tutorial: waiting for its conditions, running, or done for good.</summary>
public enum MetaTutorialState
{
    Inactive = 0,
    Active = 1,
    Completed = 2,
}
