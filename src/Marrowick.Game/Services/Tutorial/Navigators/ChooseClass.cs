using Marrowick.Game.Screens.Fight;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Whether the class choice window, the step before a fight, is open.</summary>
public static class ChooseClass
{
    public static bool IsOpen() => TutorialLookup.OpenWindow<ChooseClassWindow>() != null;
}
