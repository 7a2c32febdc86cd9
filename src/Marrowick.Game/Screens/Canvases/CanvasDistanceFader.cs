using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Fades a canvas group with its depth in front of the interface camera: seen near, gone and click-through far.</summary>
public sealed class CanvasDistanceFader : Component
{
    public const float OutlineFade = 0.5f;

    public float aheadDistance = 40;
    public float fade1Range = 1;
    public float insideRange = 35;
    public float fade2Range = 1;
    public float ahead = 1;
    public float inside;
    public float behind;
    public bool fadeOutlines;

    [NotCopied]
    public Transform? canvasTransform;

    [NotCopied]
    public CanvasGroup? canvasGroup;

    [NotCopied]
    readonly List<Outline> outlines = new();

    protected override void OnFirstFrame()
    {
        canvasGroup = Get<CanvasGroup>();
        canvasTransform = CanvasReference.Find(SceneObject);
        if (canvasTransform == null)
        {
            Enabled = false;
            return;
        }
        SceneObject.FindAllInChildren(outlines, includeInactive: true);
    }

    protected override void OnFrame()
    {
        float d =
            canvasTransform == null || !canvasTransform.SceneObject.Exists()
                ? 0
                : MathF.Abs(canvasTransform.InverseTransformPoint(Transform.Position).Z);
        float alpha = AlphaAt(d);
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = alpha;
            canvasGroup.BlocksHits = alpha > 0.5f;
        }
        if (!fadeOutlines)
            return;
        float t = alpha < OutlineFade ? 0 : (alpha - OutlineFade) * 2;
        float a = Helpers.SmoothStep(0, 1, t);
        foreach (var outline in outlines)
            outline.EffectColour = outline.EffectColour with { A = a };
    }

    /// <summary>The alpha at a depth: ahead near, inside between the fades, behind beyond.</summary>
    public float AlphaAt(float d)
    {
        float x = d - aheadDistance;
        if (x < 0)
            return ahead;
        if (x < fade1Range)
            return Lerp(ahead, inside, x / fade1Range);
        float y = x - fade1Range - insideRange;
        if (y < 0)
            return inside;
        if (y < fade2Range)
            return Lerp(inside, behind, y / fade2Range);
        return behind;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
