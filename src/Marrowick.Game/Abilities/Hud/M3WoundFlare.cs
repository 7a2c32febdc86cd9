using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The screen flare that flashes when the hero is wounded, and stays lit while an attack buff lasts.</summary>
public class M3WoundFlare : Component, ISceneWarmingElement
{
    // Faint enough to pass unseen, but drawn: the canvas skips a graphic of no alpha, and its art with it.
    const float WarmAlpha = 1f / 255;

    public float duration = 0.4f;

    /// <summary>The images' alpha over one flash, 0..1.</summary>
    public Curve? alphaAmplitude;

    [NotCopied]
    public readonly List<Image> images = new();

    [NotCopied]
    public M3InterpolatedFloat? time;

    [NotCopied]
    public bool active;

    // 0 before the warming, 1 while its frame is drawn, 2 once done.
    [NotCopied]
    int warmed;

    protected override void OnFirstFrame()
    {
        Collect();
        SetAll(false, 0);
    }

    void Collect()
    {
        if (time != null)
            return;
        images.Clear();
        SceneObject.FindAllInChildren(images, includeInactive: true);
        time = new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
    }

    /// <summary>
    /// Behind the fight's loading canvas its edge is drawn once, faint, so that the hero's first wound does not
    /// rasterise a picture the size of the screen. A flare already lit is left as it is.
    /// </summary>
    public bool IsWarming()
    {
        if (warmed == 2)
            return false;
        Collect();
        if (warmed == 1)
        {
            warmed = 2;
            if (!active)
                SetAll(false, 0);
            return false;
        }
        warmed = 1;
        foreach (var image in images)
            if (image.Exists() && image.Enabled)
            {
                warmed = 2;
                return false;
            }
        SetAll(true, WarmAlpha);
        return true;
    }

    public virtual void Hit()
    {
        Collect();
        time!.value = 0;
        time.SlideUp(duration);
        SetAll(true, 0);
        active = true;
    }

    public void Show() => SetAll(Enabled, 1);

    public void Hide() => SetAll(false, 0);

    protected override void OnFrame()
    {
        if (!active || time == null)
            return;
        float t = time.Value;
        float alpha = alphaAmplitude?.Evaluate(t) ?? 1 - t;
        foreach (var image in images)
            if (image.Exists())
                image.Alpha = alpha;
        if (t >= 1)
        {
            active = false;
            SetAll(false, 0);
        }
    }

    void SetAll(bool enabled, float alpha)
    {
        foreach (var image in images)
        {
            if (!image.Exists())
                continue;
            image.Enabled = enabled;
            image.Alpha = alpha;
        }
    }
}
