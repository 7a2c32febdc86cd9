using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Hero;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Visuals.Hero;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>
/// The hero's figure on its stone stand, in the hero screen's 3D, seen by a camera of its own that draws over the
/// valley; both cameras slide with the armory's scroll, so the figure stays between its slots.
/// </summary>
static class HeroStand
{
    /// <summary>The layer of the figure and its stand, which only the stand's camera draws.</summary>
    public const int Layer = 9;

    // Behind the valley's camera, out of its sight.
    static readonly Vector3 Place = new(0, 0, -300);

    /// <returns>The figure's turntable, which the slots turn.</returns>
    public static HeroPresentation? Build(FullScreenCanvas screen, SceneObject scrollContent)
    {
        if (screen.SceneObject.Get<ScreenRoot>() is not { sceneRoot3D: { } root3D } screenRoot)
            return null;
        var scroll = scrollContent.FindInParents<ScrollView>(includeInactive: true);
        foreach (var camera in screenRoot.camera3D)
            Follow(camera, scroll, scrollContent);

        var stand = new SceneObject("Hero stand", root3D.Transform);
        stand.Transform.LocalPosition = Place;
        Stone(stand.Transform);
        Light(stand);
        var figure = Instantiation.Instantiate(HeroFigures.Figure(), stand.Transform);
        figure.Transform.LocalPosition = new Vector3(0, 0.32f, 0);
        var sparks = Effects.Effects.Sparks(stand.Transform, Colour.Hex("#ffe9a3"), 48);
        sparks.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        sparks.Radius = 0.45f;
        stand.Add<GearFlash>(f =>
        {
            f.sparks = sparks;
            f.sound = Chests.OpenChestScene.Sound(Audio.SoundNames.RewardReveal);
            f.hop = stand.Transform;
        });
        SetLayer(stand);

        var cameraObject = new SceneObject("Hero camera", stand.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 2.4f, -10f);
        cameraObject.Transform.LookAt(stand.Transform.Position + new Vector3(0, 0.55f, 0));
        cameraObject.Add<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.NearClip = 0.5f;
            c.FarClip = 40f;
            c.Depth = 0;
            c.Clear = CameraClear.DepthOnly;
            c.CullingMask = 1 << Layer;
        });
        var standCamera = cameraObject.Add<ScreenCamara>(c =>
        {
            // The figure scrolls with the armory's list, so it keeps to the list's window.
            c.clipTo = scroll?.Viewport;
            c.clipScreen = screen.SceneObject.Rect;
        });
        Follow(standCamera, scroll, scrollContent);
        screenRoot.camera3D.Add(standCamera);
        return figure.Get<HeroPresentation>();
    }

    /// <summary>
    /// The stand's own light, written onto the figure's parts alone (each registers itself): a brighter rim from
    /// behind the shoulder and no valley haze, so the hero reads as lit on a stage of its own in front of the valley.
    /// </summary>
    static void Light(SceneObject stand) =>
        stand.Add<HeroLightManager>(m =>
        {
            m.m_Mode = HeroLightManager.Mode.RegisteredRenderers;
            m.m_workOnLevelType = HeroLightManager.LevelType.Any;
            m.m_fogType = HeroLightManager.FogMode.Disabled;
            m.m_druskLight = new(
                new Colour(0.14f, 0.12f, 0.1f),
                new Colour(0.12f, 0.1f, 0.14f),
                new Colour(0.08f, 0.04f, 0.1f, 1f)
            );
            m.m_druskShadow = new(
                new Colour(0.25f, 0.1f, 0.35f, 0.35f),
                new Colour(0.1f, 0.15f, 0.3f, 0.4f)
            );
            m.m_rim = new(new Colour(1f, 0.86f, 0.6f, 0.85f), 0.45f, new Vector3(0, -30f, 0));
            m.m_shadow = new(new Colour(0.58f, 0.62f, 0.92f, 0.5f), new Colour(0f, 0f, 0f, 1f));
            m.m_engineWorkarounds = new(1f, 1.1f, 1f, 1.6f);
            m.m_selection = new(
                new Colour(1f, 0.82f, 0.4f, 0.45f),
                new Colour(0.55f, 0.52f, 0.75f, 0.6f)
            );
        });

    static void Follow(ScreenCamara? camera, ScrollView? scroll, SceneObject content)
    {
        if (camera == null || scroll == null)
            return;
        camera.scrollRect = scroll;
        camera.layout = content.Rect;
    }

    static void SetLayer(SceneObject o)
    {
        o.Layer = Layer;
        for (int i = 0; i < o.Transform.ChildCount; i++)
            SetLayer(o.Transform.GetChild(i).SceneObject);
    }

    /// <summary>A low round plinth of faceted stone with a gold-trimmed top, the figure's turntable.</summary>
    static void Stone(Transform parent)
    {
        var stone = Tones.Around(Colour.Hex("#8a8fa8"), 0.14f);
        var shape = Primitives.Prism(9, 1f, 0.26f, stone.Mid).Bevel(0.05f).PaintByFacing(stone);
        var trim = Tones.Around(Colour.Hex("#e0a838"), 0.14f);
        shape.Append(
            Primitives.Prism(9, 0.93f, 0.05f, trim.Mid).Move(0, 0.25f, 0).PaintByFacing(trim)
        );
        var top = Tones.Around(Colour.Hex("#5d5878"), 0.1f);
        shape.Append(
            Primitives.Prism(9, 0.86f, 0.04f, top.Mid).Move(0, 0.28f, 0).PaintByFacing(top)
        );
        var o = new SceneObject("Stand stone", parent);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = shape.ToMesh("Hero stand");
            r.SharedMaterial = StageMaterials.Scenery();
        });
    }
}
