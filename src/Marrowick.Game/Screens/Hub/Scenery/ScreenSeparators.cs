/*
 * Places copies of a template on the borders of the hub's row and slides them as the main camera
 * moves. ScreenMgr calls Initialze once it has recorded the first screen's size, because the
 * border spacing and the aspect correction are both measured from it. The frame step does nothing
 * until that set-up has finished, then works out each position afresh from its border.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Pictures standing on the borders between hub screens, sliding against the camera with a parallax.</summary>
public sealed class ScreenSeparators : Component
{
    public SceneObject? separatorsRoot;
    public SceneObject? separatorTemplate;

    /// <summary>Also place separators at the two outer ends of the row.</summary>
    public bool externalSeparators = true;
    public bool parallaxEnabled = true;
    public float parallaxFactor = 100f;
    public Vector3 parallaxAxis = new(1, 0, 0);
    public float maxAspect = 0.72f;

    /// <summary>One entry a border from the left end; empty where none was made.</summary>
    [NotCopied]
    public List<SceneObject?> createdSeparators = new();

    [NotCopied]
    public float screenWidth;

    [NotCopied]
    public float aspectParallaxCorrection;

    [NotCopied]
    public bool initliazed;

    public void CalculeteAspectParallaxCorrection()
    {
        // Half the width by which a hub screen exceeds the display, whose aspect is capped: width
        // 1200, height 2000 and aspect 0.5 give 100.
        float m = MathF.Min(GameScreen.Width / GameScreen.Height, maxAspect);
        var hub = ScreenMgr.instance;
        screenWidth = hub?.GetScreenWidth() ?? GameScreen.Width;
        float height = hub?.GetScreenHeight() ?? GameScreen.Height;
        aspectParallaxCorrection = (screenWidth - m * height) * 0.5f;
    }

    public void Initialze()
    {
        if (separatorsRoot == null)
            return;
        CalculeteAspectParallaxCorrection();
        int n = ScreenMgr.instance?.GetScreenCount() ?? 0;
        createdSeparators.Clear();
        // Three screens have four borders, 0 and 3 being the outer ones; a skipped border still
        // takes an entry, so index and border number agree.
        for (int i = 0; i <= n; i++)
        {
            bool inner = i > 0 && i < n;
            if (separatorTemplate == null || !(inner || externalSeparators))
            {
                createdSeparators.Add(null);
                continue;
            }
            var made = Instantiation.Instantiate(separatorTemplate, separatorsRoot.Transform);
            made.Transform.LocalScale = Vector3.One;
            made.Transform.Position = Border(i);
            made.SetActive(true);
            createdSeparators.Add(made);
        }
        initliazed = true;
    }

    /// <summary>
    /// Screens are centred on multiples of the width, so border i is screen i's left edge: -500,
    /// 500, 1500 for width 1000.
    /// </summary>
    Vector3 Border(int i) => new((i - 0.5f) * screenWidth, 0, 0);

    protected override void OnFrame()
    {
        if (!initliazed || !parallaxEnabled || Camera.Main is not { } main || screenWidth == 0)
            return;
        float cameraX = main.Transform.Position.X;
        for (int i = 0; i < createdSeparators.Count; i++)
        {
            if (createdSeparators[i] is not { } separator || !separator.Exists())
                continue;
            var b = Border(i);
            // Zero with the camera on the border, 0.5 half a screen to its right; factor 100 and
            // correction 20 then move the separator 40 left.
            float t = Math.Clamp((cameraX - b.X) / screenWidth, -1f, 1f);
            separator.Transform.Position =
                b - (parallaxFactor - aspectParallaxCorrection) * parallaxAxis * t;
        }
    }
}
