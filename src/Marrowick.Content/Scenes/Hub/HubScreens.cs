using System.Numerics;
using Marrowick.Content.Arena;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Services.Developer;
using static Marrowick.Content.Scenes.Hub.HubBackdrop;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>The hub's screens side by side, each a world canvas with its backdrop, its frame and, where it opens later, its lock.</summary>
static class HubScreens
{
    /// <summary>Room the screen bar takes at the bottom of every screen.</summary>
    public const float BottomRoom = Kit.TabStripHeight;

    public static void Build(Transform root, SceneObject map)
    {
        var hub = new SceneObject("Screens", root);
        hub.Add<ScreenMgr>();
        // The screens are the manager's only children: its child index is the screen's id.
        var backdrops = new SceneObject("Backdrops", root).Transform;
        var separators = new SceneObject("Separators", root);
        hub.Add<ScreenSeparators>(s =>
        {
            s.separatorsRoot = separators;
            s.separatorTemplate = Separator();
        });
        var (_, shop, _) = Framed(hub, backdrops, ScreenID.Shop, "Shop", Landmark.Chest, 11);
        Shop.ShopScreen.Build(shop);
        var (_, hero, _) = Framed(hub, backdrops, ScreenID.Hero, "Hero", Landmark.Camp, 12);
        HeroContent.Build(hero);
        var main = Main(hub, backdrops, map);
        MainCorner.Build(root, main);
        var (arenaScreen, arena, arenaTitle) = Framed(
            hub,
            backdrops,
            ScreenID.Arena,
            "Arena",
            Landmark.Arch,
            14
        );
        ArenaContent.Build(arenaScreen, arena, arenaTitle, ArenaLocation());
        Framed(hub, backdrops, ScreenID.PVP, "PVP", Landmark.Peaks, 15);
#if DEBUG
        if (Development.developmentMode)
        {
            var (_, cheats, _) = Framed(
                hub,
                backdrops,
                ScreenID.Cheats,
                "Cheats",
                Landmark.None,
                16
            );
            Developer.DeveloperTools.CheatScreen(cheats);
        }
#endif
    }

    /// <summary>A gold-trimmed pillar standing on a border between two screens, seen while the camera moves.</summary>
    static SceneObject Separator()
    {
        var template = SceneObject.Template("Separator", rect: true);
        template.Layer = MetaHub.UiLayer;
        template.Rect!.SizeDelta = new Vector2(36, GameScreen.Height + 64);
        template.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.World;
            c.SortingOrder = 5;
        });
        var pillar = Kit.Sliced("Pillar", ThemeArt.PanelGold);
        pillar.RaycastTarget = false;
        pillar.Transform.SetParent(template.Transform, keepWorld: false);
        pillar.Stretch();
        return template;
    }

    static MetaNotStandartLocation? ArenaLocation()
    {
        foreach (var location in Meta.Instance?.FindObjects<MetaNotStandartLocation>() ?? [])
            if (location.stages is [MetaArenaStage, ..])
                return location;
        return null;
    }

    static FullScreenCanvas Main(SceneObject hub, Transform backdrops, SceneObject map)
    {
        var (screen, body) = Screen(
            hub,
            backdrops,
            ScreenID.Main,
            Landmark.None,
            13,
            valley: false
        );
        screen.mainScreen = true;
        screen.SceneObject.Add<SequenceInvoker>();
        // The map's drum is Main's 3D: its camera draws where Main shows, its interface is on while Main is.
        var backdrop = screen.SceneObject.Get<ScreenRoot>()!;
        backdrop.sceneRoot3D = map.FindNamed("Map world");
        if (map.FindNamed(Map.WorldMap.CameraName) is { } camera)
        {
            backdrop.camera3D = [camera.Add<ScreenCamara>()];
            camera.Add<SimpleClipping>(c => c.canvas = backdrop.uiCanvas);
        }
        if (map.FindNamed("Map interface") is { } overlay)
            overlay.Add<ShownWithScreen>(s => s.screen = screen);
        // The chest slots head the body; the map's interface starts below them, so its plates and drags leave them be.
        Chests.ChestSlots.Build(body);
        if (map.FindNamed("Map scroll")?.Rect is { } mapArea)
            mapArea.OffsetMax = new Vector2(0, -MetaHub.TopBarHeight - Chests.ChestSlots.Height);
        // The map stands outside its screen, so its sideways drags are sent to the screen itself.
        if (map.FindNamed("Map scroll")?.Get<ScrollView>() is { } scroll)
            Kit.HandSidewaysUp(scroll, screen.Transform);
        return screen;
    }

    /// <returns>The screen, the body its content goes in and the label of its title.</returns>
    static (FullScreenCanvas Screen, SceneObject Body, Label Title) Framed(
        SceneObject hub,
        Transform backdrops,
        ScreenID id,
        string title,
        Landmark landmark,
        ulong seed,
        bool valley = true
    )
    {
        var (screen, content) = Screen(hub, backdrops, id, landmark, seed);
        var ribbon = Kit.Sliced("Title", ThemeArt.Ribbon);
        ribbon.RaycastTarget = false;
        ribbon.Transform.SetParent(content, keepWorld: false);
        ribbon.At(Anchors.Top, new Vector2(0, -8)).Size(300, 84);
        var label = Kit.Label(TextStyle.Title with { BestFit = true }, title);
        label.Transform.SetParent(ribbon.Transform, keepWorld: false);
        label.Stretch().RectTransform.OffsetMin = new Vector2(56, 18);
        label.RectTransform.OffsetMax = new Vector2(-56, -6);
        var body = Kit.FillNode("Body", content.SceneObject);
        body.Rect!.OffsetMax = new Vector2(0, -100);
        if (id is ScreenID.Shop or ScreenID.Arena or ScreenID.PVP)
            Lock(screen, id, content.SceneObject, body);
        // The title stays bright over a lock's shade.
        ribbon.Transform.SetAsLastSibling();
        return (screen, body, label);
    }

    static (FullScreenCanvas Screen, RectTransform Content) Screen(
        SceneObject hub,
        Transform backdrops,
        ScreenID id,
        Landmark landmark,
        ulong seed,
        bool valley = true
    )
    {
        var obj = new SceneObject(id.ToString(), hub.Transform, rect: true)
        {
            Layer = MetaHub.UiLayer,
        };
        var rect = obj.Rect!;
        rect.SizeDelta = GameScreen.Size;
        rect.Position = new Vector3((int)id * GameScreen.Width, 0, 0);
        var canvas = obj.Add<Canvas>(c => c.Mode = CanvasMode.World);
        // Swipes that start anywhere on the screen reach it.
        var catcher = Kit.Fill(Theme.Palette.Ink with { A = 0 }).Named("Swipe area");
        catcher.Transform.SetParent(obj.Transform, keepWorld: false);
        catcher.Stretch();
        var content = Kit.FillNode("Content", obj);
        content.Rect!.OffsetMin = new Vector2(0, BottomRoom);
        content.Rect.OffsetMax = new Vector2(0, -MetaHub.TopBarHeight);
        var screen = obj.Add<FullScreenCanvas>();
        SceneObject? root3D = null;
        ScreenCamara? camera = null;
        if (valley)
            (root3D, camera) = HubBackdrop.Build(backdrops, (int)id, id.ToString(), landmark, seed);
        obj.Add<ScreenRoot>(r =>
        {
            r.uiCanvas = canvas;
            r.sceneRoot3D = root3D;
            r.camera3D = camera != null ? [camera] : [];
            // The valleys are in metres: a small sideways drift of the camera is parallax enough.
            r.parallaxFactor = 1.5f;
        });
        return (screen, content.Rect);
    }

    static void Lock(FullScreenCanvas screen, ScreenID id, SceneObject content, SceneObject body)
    {
        var overlay = Kit.FillNode("Lock", content);
        overlay.Add<ColourRect>(r => r.Colour = Theme.Palette.Ink with { A = 0.55f });
        string text = id switch
        {
            ScreenID.Shop => "Reach a higher level to open the shop.",
            ScreenID.Arena => "Defeat the first boss on the map to open the arena.",
            _ => "Duels with other heroes are coming soon.",
        };
        var panel = Kit.Panel(
            440,
            260,
            gold: true,
            Kit.Column(
                14,
                Kit.Icon(ThemeArt.Lock, 72),
                Kit.Label(
                    TextStyle.Body with
                    {
                        Wrap = TextWrap.Wrap,
                        Anchor = Alignment.MiddleCentre,
                    },
                    text,
                    360
                )
            )
        );
        panel.Transform.SetParent(overlay.Transform, keepWorld: false);
        panel.At(Anchors.Centre);
        panel.SceneObject.Get<Image>()!.RaycastTarget = false;
        screen.SceneObject.Add<ScreenLock>(l =>
        {
            l.screen = id;
            l.activeObject = body;
            l.lockObject = overlay;
        });
    }
}
