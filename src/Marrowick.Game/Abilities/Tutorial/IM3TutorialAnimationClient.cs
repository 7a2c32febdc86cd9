namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>A component under a tutorial animation, told when it has faded in and when it starts to fade out.</summary>
public interface IM3TutorialAnimationClient
{
    void AfterFadeIn();

    void BeforeFadeOut();
}
