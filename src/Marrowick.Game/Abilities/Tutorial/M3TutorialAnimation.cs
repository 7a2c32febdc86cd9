/*
 * Fades a group of child sprites by multiplying each one's recorded alpha by a share between 0 and
 * 1. FadeIn runs Init, which spawns the template if there is one and gathers clients and sprites,
 * then raises the share frame by frame and tells the clients. FadeOut works on the lists FadeIn
 * filled, so it has to come second. The lists sprites and alpha are paired by index.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>A tutorial step's hint: its sprites fade in when the step begins and out when it ends.</summary>
public sealed class M3TutorialAnimation : Component
{
    public SceneObject? animationTemplate;
    public float fadeInTime;
    public float fadeOutTime;

    [NotCopied]
    public SceneObject? anim;

    [NotCopied]
    public readonly List<IM3TutorialAnimationClient> animClients = new();

    [NotCopied]
    public readonly List<SpriteRenderer> sprites = new();

    // Appended at every fade-in and never cleared: the first fade-in's values stay in front for the same sprites.
    [NotCopied]
    public readonly List<float> alpha = new();

    public void Init()
    {
        if (animationTemplate != null)
            anim = Instantiation.Instantiate(animationTemplate, Transform);
        animClients.Clear();
        SceneObject.FindAllInChildren(animClients, true);
        sprites.Clear();
        SceneObject.FindAllInChildren(sprites, true);
        foreach (var s in sprites)
            alpha.Add(s.Alpha);
    }

    public IEnumerator FadeIn()
    {
        Init();
        if (fadeInTime <= 0)
        {
            SetAlpha(1);
            AfterFadeIn();
            yield break;
        }
        float elapsed = 0;
        while (elapsed < fadeInTime)
        {
            // Time is added before the share is set, so the last pass reaches exactly 1. With
            // fadeInTime 0.5 and frames of 0.2 the shares are 0.4, 0.8 and 1, the last capped from
            // 1.2.
            elapsed += Time.Delta;
            SetAlpha(Math.Min(1, elapsed / fadeInTime));
            yield return null;
        }
        AfterFadeIn();
    }

    public IEnumerator FadeOut()
    {
        // Clients hear of the fade while the sprites still have their full alpha.
        foreach (var c in animClients)
            c.BeforeFadeOut();
        if (fadeOutTime <= 0)
        {
            SetAlpha(0);
            HideAnim();
            yield break;
        }
        float elapsed = 0;
        while (elapsed < fadeOutTime)
        {
            elapsed += Time.Delta;
            SetAlpha(Math.Max(0, 1 - elapsed / fadeOutTime));
            yield return null;
        }
        HideAnim();
    }

    void AfterFadeIn()
    {
        foreach (var c in animClients)
            c.AfterFadeIn();
    }

    void HideAnim()
    {
        // Only the spawned copy is deactivated; other child sprites stay active at alpha 0.
        if (anim.Exists())
            anim.SetActive(false);
    }

    void SetAlpha(float share)
    {
        for (int i = 0; i < sprites.Count && i < alpha.Count; i++)
            if (sprites[i].Exists())
                sprites[i].Alpha = alpha[i] * share;
    }
}
