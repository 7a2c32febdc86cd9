using System.Numerics;
using Marrowick.Content.Sounds;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Hints;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Board.Structures;
using Marrowick.Game.Board.Timer;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Player;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Board;

/// <summary>The board of a fight, as the fight scene holds it: the board object, its companions, the hero and the controller.</summary>
public static class BoardScene
{
    public const string Name = "Board";

    /// <summary>The board's bottom edge on the screen; the tutorial's hints rely on it.</summary>
    public const float BoardBottom = 104;

    public const float TileSize = 96;

    const float TimerBarHeight = 12;

    /// <summary>The centre of the 6 × 5 board: full width, from 104 to 584.</summary>
    public static readonly Vector3 Centre = new(288, BoardBottom + 2.5f * TileSize, 0);

    /// <summary>
    /// Builds the board, the hero and the fight's controller in the scene being built; sounds come from the game's
    /// set when one is given. The controller plays the whole fight: it waits for a stage in the scene or loads the
    /// one its start record names.
    /// </summary>
    public static M3TileManager Build(M3FixedBoard? provider = null, GameAudio? audio = null)
    {
        var sounds = new BoardAudio(audio);
        var camera = BoardCamera();
        var overlay = Overlay(out var touchArea, out var reshuffleText);
        TimerBar(overlay);

        var fight = new SceneObject("Fight");
        var hud = Hud.FightHud.Build(fight.Transform);
        // The opening flight slides the damage labels away and back as one row.
        var labels = new SceneObject("Orb labels", fight.Transform);
        labels.Transform.Position = new Vector3(288, Hud.FightHud.LabelsY, 0);
        foreach (var label in hud.Labels)
            label?.Transform.SetParent(labels.Transform, keepWorld: true);
        // The hero walks the stage path on its own object; the board must not move with it.
        var player = new SceneObject("Hero").Add<M3Player>(p =>
        {
            p.texts = hud.Labels;
            p.textWound = hud.Wound;
            p.barHP = hud.HeroBar;
            p.debugStatBoosts = new Stats
            {
                HP = 1000,
                Mel = 10,
                Rng = 10,
                Prm = 10,
                Vd = 10,
                Hrm = 10,
                Rcv = 10,
            };
            p.playerAttackOrbs =
            [
                M3Orb.Melee,
                M3Orb.Ranged,
                M3Orb.Pyromancy,
                M3Orb.Void,
                M3Orb.Harmony,
            ];
        });
        HeroActionSounds.Dress(player, sounds);
        var board = BuildBoard(fight.Transform, provider, camera, touchArea, reshuffleText, sounds);
        BoardFrame.Build(fight.Transform);
        fight.Add<Game.Abilities.Windows.M3MobSkillInfoWarming>();
        return fight.Add<M3TileManager>(m =>
        {
            m.m_board = board;
            m.m_player = player;
            m.hpWoundTemplate = hud.DamageNumber;
            m.background = board.SceneObject.FindNamed("Backdrop");
            m.orbLabels = labels;
            m.hpBar = hud.HeroBar.SceneObject;
            m.tutorialFakeWin = Tutorials.Battle.TutorialTextBox.Build(overlay.Transform);
        });
    }

    /// <summary>An orthographic camera whose world units are the screen's: the board stands where the look puts it.</summary>
    static Camera BoardCamera()
    {
        var o = new SceneObject("BoardCamera") { Tag = Camera.MainTag };
        o.Transform.Position = new Vector3(288, 512, -500);
        return o.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 512;
            c.NearClip = 1;
            c.FarClip = 2000;
            c.Background = Colour.Hex("#14101f");
        });
    }

    /// <summary>The overlay canvas: the board's hit area, the reshuffle notice, and the floating numbers.</summary>
    static SceneObject Overlay(out NM3BoardTouchArea touchArea, out SceneObject reshuffleText)
    {
        var o = new SceneObject("OverlayCanvas", rect: true) { Tag = "OverlayCanvas" };
        o.Add<Canvas>(c => c.SortingOrder = 0);
        var area = new SceneObject("BoardTouchArea", o.Transform, rect: true);
        var r = area.Rect!;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(0, BoardBottom);
        r.SizeDelta = new Vector2(6 * TileSize, 5 * TileSize);
        area.Add<Game.Framework.Widgets.Touchable>();
        touchArea = area.Add<NM3BoardTouchArea>();

        reshuffleText = new SceneObject("ReshuffleText", o.Transform, rect: true);
        var t = reshuffleText.Rect!;
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(16, BoardBottom + 2 * TileSize);
        t.SizeDelta = new Vector2(6 * TileSize - 32, TileSize);
        reshuffleText.Add<Image>(i =>
        {
            i.Sprite = BoardArt.PanelGold;
            i.Kind = ImageKind.Sliced;
            i.RaycastTarget = false;
        });
        BoardLabels
            .Text(reshuffleText, "Text", 36, "board.reshuffle")
            .SceneObject.Add<LocaleText>(l => l._key = "board.reshuffle");
        reshuffleText.SetActive(false);
        return o;
    }

    /// <summary>The dimming of the cells while a move resolves: the backdrop darkens, the orbs stay bright above it.</summary>
    static GraySpriteTween BoardFade(SpriteRenderer backdrop) =>
        backdrop.SceneObject.Add<GraySpriteTween>(f =>
        {
            f.m_spriteToFade = backdrop;
            // Fading in is dimming: the board asks to fade in when it greys out.
            f.m_fadeCurve = Curve.Linear(0, 1, 1, 0);
            f.m_fadeMinValue = 0.35f;
            f.m_fadeDuration = 0.2f;
        });

    /// <summary>
    /// The move's time, a thin gold bar along the top edge of the board that fills as the time runs out; it ends
    /// where the board does, so it never crosses the hero's health bar and its number just above.
    /// </summary>
    static void TimerBar(SceneObject overlay)
    {
        var bar = new SceneObject("MoveTimeBar", overlay.Transform, rect: true)
        {
            Tag = NM3BoardMoveTimer.m_strMoveTimeBar,
        };
        var r = bar.Rect!;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(8, BoardBottom + 5 * TileSize - TimerBarHeight);
        r.SizeDelta = new Vector2(6 * TileSize - 16, TimerBarHeight);
        bar.Add<Image>(i =>
        {
            i.Sprite = BoardArt.BarBack;
            i.Kind = ImageKind.Sliced;
            i.RaycastTarget = false;
        });
        var fill = new SceneObject("Fill", bar.Transform, rect: true);
        var f = fill.Rect!;
        f.AnchorMin = Vector2.Zero;
        f.AnchorMax = Vector2.One;
        f.SizeDelta = new Vector2(-4, -4);
        var image = fill.Add<Image>(i =>
        {
            i.Sprite = BoardArt.BarFill;
            i.Kind = ImageKind.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        bar.Add<ProgressBar>(p => p.imageFull = image);
        TimerDial(bar);
        bar.SetActive(false);
    }

    /// <summary>A dial at the bar's start whose hand goes once round as the time runs out, for an eye kept on the orbs.</summary>
    static void TimerDial(SceneObject bar)
    {
        var dial = new SceneObject("Dial", bar.Transform, rect: true);
        var d = dial.Rect!;
        d.AnchorMin = d.AnchorMax = d.Pivot = new Vector2(0, 0.5f);
        d.AnchoredPosition = new Vector2(-4, 0);
        d.SizeDelta = new Vector2(TimerBarHeight + 12, TimerBarHeight + 12);
        dial.Add<Image>(i =>
        {
            i.Sprite = Hud.HudArt.Sprite("disc");
            i.Colour = Theme.Palette.IndigoDark;
            i.RaycastTarget = false;
        });
        var hand = new SceneObject("Hand", dial.Transform, rect: true);
        var h = hand.Rect!;
        h.AnchorMin = h.AnchorMax = new Vector2(0.5f, 0.5f);
        h.Pivot = new Vector2(0.5f, 0);
        h.SizeDelta = new Vector2(3, TimerBarHeight / 2 + 3);
        hand.Add<Image>(i =>
        {
            i.Sprite = BoardArt.BarFill;
            i.RaycastTarget = false;
        });
        hand.Add<M3TimerTip>();
    }

    static NM3Board BuildBoard(
        Transform parent,
        M3FixedBoard? provider,
        Camera camera,
        NM3BoardTouchArea touchArea,
        SceneObject reshuffleText,
        BoardAudio sounds
    )
    {
        var o = new SceneObject("Board", parent);
        o.Transform.Position = Centre;
        // The board's orb-type rules.
        o.Add<M3BoardChanger>();
        var backdrop = BoardTileLooks.Sprite(o, "Backdrop", BoardArt.Backdrop, 0, 1);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, 10);
        var tilesParent = new SceneObject("Tiles", o.Transform);
        var structuresParent = new SceneObject("Structures", o.Transform);
        var tiles = BoardTiles.All(sounds);

        o.Add<NM3BoardVisParams>(v =>
        {
            // The dragged orb stands nearest the eye, over the one making way for it.
            v.m_draggedTileZ = -40;
            v.m_swappedTileZ = -30;
            v.m_tileFallStartDelay = 0.08f;
            v.m_tileFallTime = 0.32f;
            v.m_structureCollapseDuration = 0.22f;
            v.m_tileYOffset = BoardBottom;
            v.m_reshuffleDuration = 0.9f;
            v.m_tileVisLayers = Layers();
            v.m_tileChangeFxTemplates = ChangeFx();
        });
        o.Add<NM3BoardSoundParams>(p =>
        {
            p.m_sounds = sounds.Table();
            p.m_comboSteps = sounds.ComboSteps();
        });
        o.Add<NM3BoardStructuresManager>(m =>
        {
            m.m_orderedStructureTemplates = BoardStructures.Templates();
            m.m_structuresParent = structuresParent.Transform;
            m.m_commonCollectPostProcessesTemplates = BoardStructures.MultiplierProcesses(
                tiles,
                sounds
            );
        });
        o.Add<NM3BoardDragSystem>(d =>
        {
            d.m_camera = camera;
            d.m_touchArea = touchArea;
        });

        var timer = new SceneObject("MoveTimer", o.Transform).Add<NM3BoardMoveTimer>(t =>
        {
            t.m_initialMoveTime = 5;
            t.m_extraTimeAfterMatch = 1;
            t.m_moveTimeVisualizationCurve = Curve.Linear(0, 1, 1, 0);
        });
        var hintObject = new SceneObject("Hint", o.Transform);
        var arrows = BoardTileLooks
            .Sprite(hintObject, "Arrows", BoardArt.Arrows, 40, 1)
            .SceneObject;
        arrows.SetActive(false);
        var hint = hintObject.Add<NM3Hint>(h =>
        {
            h.m_hintArrows = arrows;
            h.m_diagonalArrow = BoardArt.DiagonalArrow;
        });
        var combo = BoardCombo.Build(o.Transform, new Vector3(470, 740, 0));
        var fade = BoardFade(backdrop);

        return o.Add<NM3Board>(b =>
        {
            b.m_tileTemplates = tiles;
            b.m_visualizationParent = tilesParent.Transform;
            b.m_moveTimer = timer;
            b.m_combo = combo;
            b.m_hint = hint;
            b.m_reshuffleText = reshuffleText;
            b.m_boardFadeEffect = fade;
            b.m_defaultProvider = provider ?? BoardProviders.Default();
        });
    }

    static NM3BoardVisParams.TileVisLayer[] Layers() =>
        [
            new() { tpe = VisualizationTypes.Idle, layer = 10 },
            new() { tpe = VisualizationTypes.Dragged, layer = 9 },
            new() { tpe = VisualizationTypes.SwappingWith, layer = 9 },
            new() { tpe = VisualizationTypes.OtherDragWillAddThisToStructure, layer = 12 },
            new() { tpe = VisualizationTypes.InStructure, layer = 12 },
            new() { tpe = VisualizationTypes.Collapsing, layer = 25 },
            new() { tpe = VisualizationTypes.GrayedOutByTutorial, layer = 13 },
            new() { tpe = VisualizationTypes.UngrayingOut, layer = 13 },
            new() { tpe = VisualizationTypes.CollectingOutsideOfMatch, layer = 30 },
            new() { tpe = VisualizationTypes.BlowUp, layer = 30 },
        ];

    static ObjectWithOrb[] ChangeFx()
    {
        var table = new ObjectWithOrb[6];
        for (int e = 0; e < 6; e++)
            table[e] = new ObjectWithOrb
            {
                orb = (M3Orb)e,
                obj = BoardEffects.Burst(
                    "Change_" + (M3Orb)e,
                    BoardArt.Glow((M3Orb)e),
                    10,
                    0.5f,
                    0.8f
                ),
            };
        return table;
    }
}
