using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Content.Hud;

/// <summary>The red edge of the screen that flashes when the hero is hit.</summary>
public static class WoundFlareView
{
    public static M3WoundFlare Build(Transform? parent = null)
    {
        var o = new SceneObject("WoundFlare", parent, rect: true);
        o.Add<Canvas>(c => c.SortingOrder = 15);
        var image = new SceneObject("Edge", o.Transform, rect: true);
        image.Rect!.Stretch();
        image.Add<Image>(i =>
        {
            i.Sprite = HudArt.Sprite("vignette");
            i.RaycastTarget = false;
            // Hidden from the start, not only from the flare's first frame.
            i.Alpha = 0;
            i.Enabled = false;
        });
        return o.Add<M3WoundFlare>(f =>
        {
            f.duration = 0.45f;
            f.alphaAmplitude = new(new CurveKey(0, 0), new CurveKey(0.15f, 1), new CurveKey(1, 0));
        });
    }
}
