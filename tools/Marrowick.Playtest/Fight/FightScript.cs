using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Moves;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Services.Dialogue;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Fight;

/// <summary>How the fight is played to its end: won over every battle, lost, or left from the pause window; or only begun.</summary>
enum FightEnd
{
    Win,
    Leave,
    Lose,

    /// <summary>One move on the board, then the run stops in the fight.</summary>
    FirstMove,

    /// <summary>Won in as few moves as a good player takes: the strongest matches, as many a move as its time allows.</summary>
    WinFast,
}

/// <summary>Plays one fight from the hub by pointer: the stage's start, moves on the board, the end's window.</summary>
static class FightScript
{
    public static MetaFight.Result? Play(
        FightDriver d,
        string? stageId,
        MetaClass? heroClass,
        FightEnd end,
        Action<FightDriver>? firstTurn = null,
        Action? everyTurn = null,
        bool grantClass = true,
        bool giveUp = false,
        bool randomMoves = false
    )
    {
        d.Until(
            "the hub",
            () =>
                SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
                && Marrowick.Game.MetaModel.Root.Meta.Instance is { Loaded: true }
        );
        d.Frames(30);
        d.Shot("fight-hub");
        // The verb plays the fight it is asked for: the meta tutorials' forced first fight would take its place.
        MetaLessons.Skip();
        NameTheHero(d);
        // The fight verb may ask for a class the new hero has not won yet; a campaign plays only what it has won.
        if (heroClass is { } cls && grantClass)
            Own(cls);
        MetaFight.Result? result = null;
        // A losing player takes on a stage beyond the hero: the last one.
        if (end == FightEnd.Lose && stageId == null && MetaStage.globalStages.Length > 0)
            stageId = MetaStage.globalStages[^1].metaID;
        var stage =
            stageId == null
                ? MetaStage.globalStages[0]
                : FindStage(stageId) ?? throw new ArgumentException($"No stage {stageId}.");
        classHeld = false;
        if (!stage.easyUnlocked && StageGates.OpenTheWay(stage))
        {
            Verb.Say($"  {stage.metaID} waits behind its gate: the stages before it are won");
            d.Frames(30);
        }
        if (stage.easyUnlocked)
        {
            ToTheFight(d, stage, heroClass);
        }
        else
        {
            // No road leads to a locked stage; it is asked for as the map would, with the class worn as its window would.
            Verb.Say($"  {stage.metaID} is locked: started without the map");
            if (heroClass is { } worn)
                MetaPlayer.local?.EquipClass(worn);
            MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, r => result = r, true);
        }
        if (MetaFight.Instance is { running: true } bridge && result == null)
            bridge.callback = r => result = r;
        d.Until(
            "the fight",
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false },
            3600,
            () =>
                $"windows: {string.Join(", ", WindowManager.InstanceOrNone?.opened.Select(w => w.GetType().Name) ?? [])}; "
                + $"classes won: {string.Join(", ", (Meta.InstanceOrNone?.FindObjects<MetaItem>() ?? []).Where(i => i.itemType == MetaItemType.SetItem && i.found).Select(i => i.set))}; "
                + $"worn: {string.Join(", ", (Meta.InstanceOrNone?.FindObjects<MetaItem>() ?? []).Where(i => i is MetaClassSet s && s.IsWorn()).Select(i => i.set))}"
        );
        if (Game.Battle.M3TileManager.instance?.stage is Game.Battle.Stage.M3StageOpenAnim)
        {
            // The opening stage shows its hero, then flies the camera down to its place.
            d.Frames(60);
            d.Shot("fight-opening");
            d.Frames(230);
            d.Shot("fight-opening-flight");
        }
        d.Until("the opening walk", () => ReadAbility(d) || BoardAcceptsInput);
        Verb.Say($"  class: {Worn()}");
        Hero = HeroNow();
        if (heroClass is { } asked && Worn() != asked.ToString() && !classHeld)
            throw new InvalidOperationException($"The fight is fought as {Worn()}, not {asked}.");
        d.Shot("fight-first-battle");
        firstTurn?.Invoke(d);
        if (end == FightEnd.FirstMove)
        {
            Move(d);
            d.Until("the move's end", () => ReadAbility(d) || BoardAcceptsInput || Ended());
            return null;
        }
        if (end == FightEnd.Leave)
        {
            Move(d);
            d.Until("the move's end", () => ReadAbility(d) || BoardAcceptsInput);
            LeaveFight(d);
        }
        else if (!PlayToEnd(d, end, everyTurn, giveUp, randomMoves))
        {
            d.Until(
                "the hub again",
                () => SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
            );
            d.Frames(10);
            return MetaFight.Result.Lose;
        }
        d.Until(
            "the hub again",
            () => SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
        );
        d.Frames(10);
        return result;
    }

    /// <summary>
    /// Plays the fight on the board to its end window, won or lost as asked, and takes the window's button; false when
    /// it was given up after 200 moves instead (left by the pause window, which loses it). With random moves it plays as
    /// a careless player: any swap the board takes, picked at random, no enemy marked and no skill used.
    /// </summary>
    internal static bool PlayToEnd(
        FightDriver d,
        FightEnd end,
        Action? everyTurn = null,
        bool giveUp = false,
        bool randomMoves = false
    )
    {
        int moves = 0;
        int battles = 0;
        int shownSpot = -1;
        while (Open<StageWinWindow>() == null && Open<StageLoseWindow>() == null)
        {
            d.Until(
                "the board",
                () =>
                    ReadAbility(d)
                    || ReadLesson(d)
                    || BoardAcceptsInput
                    || Open<StageWinWindow>() != null
                    || Open<StageLoseWindow>() != null
                    || Open<DialogueWindow>() != null,
                whereabouts: BoardHeldBy
            );
            // An enemy's ability is shown until the player has read it.
            if (Open<M3MobSkillInfoWindow>() != null)
            {
                d.Frames(30);
                d.Tap(Named("Got it"));
                d.Frames(5);
                continue;
            }
            if (!BoardAcceptsInput)
                break;
            everyTurn?.Invoke();
            if (FollowLesson(d))
                continue;
            if (M3TileManager.instance?.stage?.currentBattle is { } spot && spot != shownSpot)
            {
                shownSpot = spot;
                d.Shot($"fight-battle-{++battles}");
            }
            bool thoughtful = end != FightEnd.Lose && !randomMoves;
            if (thoughtful)
                MarkTarget(d);
            if (thoughtful && UseReadySkill(d))
                continue;
            if (end == FightEnd.Lose)
                LosingMove(d);
            else if (end == FightEnd.WinFast)
                QuickMove(d);
            else
                Move(d);
            if (++moves == 1)
                d.Shot("fight-after-first-move");
            if (moves % 5 == 0)
                Verb.Say(
                    $"  move {moves}: hero {Marrowick.Game.Battle.Hero.M3Player.instance?.GetHP}, step {M3TileManager.instance?.statusBar?.StepCount}"
                );
            if (moves > 200 && giveUp)
            {
                // A player who cannot get on gives the fight up, which loses it.
                Verb.Say("  no end in sight after 200 moves: the fight is left");
                d.Until("the move's end", () => ReadAbility(d) || BoardAcceptsInput);
                LeaveFight(d);
                return false;
            }
            if (moves > 200)
                throw new InvalidOperationException("The fight did not end in 200 moves.");
        }
        HealthLeft = Marrowick.Game.Battle.Hero.M3Player.instance is { } hero
            ? hero.GetHP / (float)Math.Max(1, hero.GetMaxHP)
            : 0;
        if (end != FightEnd.Win)
            Verb.Say(
                $"  the fight ended after {M3TileManager.instance?.statusBar?.StepCount} moves"
            );
        ReadWinDialogue(d);
        d.Until(
            "the end window",
            () => Open<StageWinWindow>() != null || Open<StageLoseWindow>() != null
        );
        d.Frames(40);
        bool won = Open<StageWinWindow>() != null;
        d.Shot(won ? "fight-win" : "fight-lose");
        d.Tap(Named(won ? "Collect" : "Back"));
        return true;
    }

    // What keeps the board from taking a move, for a wait that ran out.
    static string BoardHeldBy()
    {
        var m = M3TileManager.instance;
        var board = NM3Board.instance;
        return $"interaction {(m?.IsInteractionAllowed() is true ? "allowed" : $"held {m?.InteractionCounter} times")}, "
            + $"move {(m?.ExecutingMove is true ? "running" : "done")}, "
            + $"board {(board?.IsBusy is true ? "busy" : "still")}{(board?.MoveStarted is true ? ", timer running" : "")}, "
            + $"lesson step {m?.CurrentTutorialStep?.tutorialActivity.ToString() ?? "none"}, "
            + $"windows: {string.Join(", ", WindowManager.InstanceOrNone?.opened.Select(w => w.GetType().Name) ?? [])}";
    }

    static void LeaveFight(FightDriver d)
    {
        d.Tap(Named("Pause"));
        d.Until("the pause window", () => Open<M3PauseWindow>() != null);
        d.Frames(30);
        d.Shot("fight-pause");
        d.Tap(Named("Leave fight"));
        d.Until("the leave question", () => Open<AreYouSureWindow>() != null);
        d.Frames(20);
        d.Shot("fight-leave-question");
        d.Tap(Named("Yes"));
    }

    /// <summary>The hero's health and summed attack as the last fight began, and the share of its health left at its end.</summary>
    public static (int health, int attack) Hero { get; private set; }
    public static float HealthLeft { get; private set; }

    static (int, int) HeroNow()
    {
        if (Marrowick.Game.Battle.Hero.M3Player.instance is not { } hero)
            return (0, 0);
        int attack = 0;
        foreach (var orb in hero.PlayerAttackOrbs)
            if (orb != M3Orb.Recovery)
                attack += hero.GetStat(orb);
        return (hero.GetMaxHP, attack);
    }

    /// <summary>A new hero is asked its name first; the window would stand over everything else.</summary>
    internal static void NameTheHero(FightDriver d)
    {
        if (Open<EnterNameWindow>() is not { inputField: { } field, confirmButton: { } confirm })
            return;
        PlayerMoves.NameTheHero(
            field,
            confirm,
            d.Tap,
            d.Type,
            c => d.Until("the name window to close", c)
        );
        d.Frames(20);
    }

    /// <summary>The player has won the class's gear before this fight, as a save that holds it would say.</summary>
    static void Own(MetaClass cls)
    {
        foreach (var item in Marrowick.Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaItem>())
            if (item.itemType == MetaItemType.SetItem && item.set == cls)
                item.found = true;
    }

    /// <summary>A stage of any kind (normal, rift or arena) by its id.</summary>
    internal static MetaStage? FindStage(string id)
    {
        foreach (var s in Marrowick.Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaStage>())
            if (s.metaID == id)
                return s;
        return null;
    }

    // The player's road to the stage's fight: a rift's location by its marker and window, an arena's by its screen,
    // any other's on the map; then the row's Fight, the class choice and its start.
    static void ToTheFight(FightDriver d, MetaStage stage, MetaClass? heroClass)
    {
        switch (stage)
        {
            case MetaRiftStage rift:
                StageRoads.ByTheRift(d, rift);
                PickClassAndStart(d, heroClass);
                break;
            case MetaArenaStage arena:
                StageRoads.ByTheArena(d, arena);
                PickClassAndStart(d, heroClass);
                break;
            default:
                ByTheMap(d, stage, heroClass);
                break;
        }
    }

    static void PickClassAndStart(FightDriver d, MetaClass? heroClass)
    {
        d.Until("the class choice", () => FightAsked);
        d.Frames(30);
        AtTheChoice(d, heroClass);
        d.Tap(StartFightButton()!.SceneObject);
    }

    // Every chest slot taken: the warning's own button starts the fight with the hero as worn.
    static void AtTheChoice(FightDriver d, MetaClass? heroClass)
    {
        if (Open<SlotsAreFullWindow>() != null)
        {
            // It offers no class choice: the fight is fought in the class worn.
            classHeld = heroClass != null;
            d.Shot("fight-slots-full");
            return;
        }
        d.Shot("fight-class-choice");
        if (heroClass is { } cls)
            ChooseClass(d, cls);
    }

    // The player's road: the name asked of a new hero, the hub's offers taken, the map rolled to the location's
    // marker, then the road every driver takes from the marker to the fight.
    static void ByTheMap(FightDriver d, MetaStage stage, MetaClass? heroClass)
    {
        if (Open<EnterNameWindow>() is { confirmButton: { } confirm })
        {
            d.Frames(30);
            d.Tap(confirm.SceneObject);
            d.Until("the name window to close", () => Open<EnterNameWindow>() == null);
        }
        // Whatever the hub still offers (a chest, a reward, a level gained) is taken first, as a player would.
        Campaign.CampaignRun.TakeWhatIsOffered(d);
        d.Until(
            "the hub's queue",
            () => SequenceManager.Instance is { playing: false },
            whereabouts: Monkey.Whereabouts.Describe
        );
        StageRoads.ToScreen(d, Game.Screens.Hub.ScreenID.Main);
        d.Frames(10);
        // The marker is the hub's, and is looked for only in the finder below, whose frames end before the fight's
        // loading: held through it, by this frame or the finder's closure, it would keep the whole hub scene from
        // the switch's collection, which a player's game does not.
        MapMarkerPlate? plate = null;
        PlayerMoves.RoadToTheFight(
            stage,
            // A tap while the drum still rolls misses: the marker is found again and brought into view.
            () =>
            {
                plate = plate == null ? FindMarker(d, stage) : Marker(stage) ?? plate;
                BringIntoView(d, plate);
                return plate;
            },
            d.Tap,
            d.Frames,
            (what, c) => d.Until(what, c),
            tries: 4,
            atTheLocation: () =>
            {
                plate = null;
                d.Shot("fight-location");
            },
            atTheChoice: () => AtTheChoice(d, heroClass)
        );
    }

    // The map rolled to the location's marker; a location far from where the drum stands shows none, so the drum is
    // rolled back, then on, to find it.
    static MapMarkerPlate FindMarker(FightDriver d, MetaStage stage)
    {
        RollTowards(d, stage);
        MapMarkerPlate? plate = null;
        for (int i = 0; i < 80 && (plate = Marker(stage)) == null; i++)
        {
            var (from, to) = i < 20 ? (400f, 860f) : (760f, 300f);
            d.Drag(new Vector2(498, from), new Vector2(498, to), 16);
            d.Frames(40);
        }
        d.Until("the marker of " + stage.location?.metaID, () => (plate = Marker(stage)) != null);
        return plate!;
    }

    /// <summary>Taps the class's card in the class window's row; a card off the screen is brought nearer by tapping its neighbours.</summary>
    static void ChooseClass(FightDriver d, MetaClass cls)
    {
        classHeld = false;
        for (int tries = 0; tries < 8 && MetaClassSet.Worn()?.set != cls; tries++)
        {
            var row = Open<ChooseClassWindow>()?.m_classScrollView;
            if (row == null)
                throw new InvalidOperationException("The class window has no row of classes.");
            var cards = row.m_classButtons;
            // A stage may hold the class it is played with; its cards then take no tap.
            if (row.ClassLocked || cards.TrueForAll(c => c.ActualButtom is { Interactable: false }))
            {
                Verb.Say($"  the stage holds its class: {MetaClassSet.Worn()?.set}");
                classHeld = true;
                return;
            }
            int wanted = cards.FindIndex(b => b.ButtonMetaClass == cls);
            if (wanted < 0)
                throw new InvalidOperationException($"The class window shows no {cls}.");
            // The card itself when it shows, otherwise the shown card nearest to it.
            int tap = -1;
            for (int i = 0; i < cards.Count; i++)
                if (
                    OnScreen(cards[i].SceneObject)
                    && (tap < 0 || Math.Abs(i - wanted) < Math.Abs(tap - wanted))
                )
                    tap = i;
            if (tap < 0)
                throw new InvalidOperationException("No class card shows in the class window.");
            d.Tap(cards[tap].ActualButtom?.SceneObject ?? cards[tap].SceneObject);
            d.Frames(40);
        }
        if (MetaClassSet.Worn()?.set != cls)
            throw new InvalidOperationException($"The class window would not wear {cls}.");
        d.Shot("fight-class-chosen");
    }

    // The stage's own class stood in the class window in place of the one asked for.
    static bool classHeld;

    static bool OnScreen(SceneObject o)
    {
        var c = PlayerMoves.Centre(o);
        return c.X > 24 && c.X < 552;
    }

    /// <summary>A lesson's info window is read and closed by its button, the first kept in a picture; never itself the awaited state.</summary>
    static bool ReadLesson(FightDriver d)
    {
        if (Open<M3InfoWindow>() == null)
            return false;
        d.Frames(30);
        if (!lessonShot)
        {
            lessonShot = true;
            d.Shot("fight-lesson-info");
        }
        d.Tap(Named("Got it"));
        d.Until("the lesson's window to close", () => Open<M3InfoWindow>() == null, 240);
        d.Frames(5);
        return false;
    }

    static bool lessonShot;

    /// <summary>Does what the lesson's steps ask beyond a swap, one after another, until one asks for a swap or for the fight; false when none did.</summary>
    static bool FollowLesson(FightDriver d)
    {
        bool acted = false;
        for (int i = 0; i < 20 && LessonTactics.Next() is { } gesture; i++)
        {
            d.Shot($"fight-lesson-{gesture.what}");
            if (gesture.hold)
            {
                d.Press(gesture.at);
                d.KeepPressed(LessonTactics.HoldSeconds, LessonTactics.HoldFrames);
                d.Shot($"fight-lesson-{gesture.what}-held");
                d.Release(gesture.at);
            }
            else
                d.Tap(gesture.at);
            d.Frames(30);
            d.Until(
                "the lesson's next step",
                () =>
                    BoardAcceptsInput
                    || LessonWindowOpen
                    || Ended()
                    || ReadAbility(d)
                    || Open<M3InfoWindow>() != null,
                900
            );
            acted = true;
        }
        return acted;
    }

    /// <summary>Taps the enemy worth marking (the one the hero's elements beat, else the weakest), once a turn.</summary>
    internal static void MarkTarget(FightDriver d)
    {
        var turn = (
            M3TileManager.instance?.stage?.currentBattle ?? -1,
            M3TileManager.instance?.statusBar?.StepCount ?? -1
        );
        if (turn == markedTurn)
            return;
        markedTurn = turn;
        if (FightTactics.TargetToTap() is not { } mob || FightTactics.OnScreen(mob) is not { } at)
            return;
        d.Tap(at);
        d.Frames(3);
        if (World.Find<Marrowick.Game.Abilities.Targeting.M3CombatSight>()?.GetTarget() != mob)
            return;
        if (++marks == 1)
            d.Shot("fight-target-marked");
    }

    static (int, int) markedTurn = (-2, -2);
    static int marks;

    /// <summary>The enemy taps that marked an enemy, and the skills used, in this process.</summary>
    public static (int marks, int skills) Counts => (marks, skills);

    static int skills;

    /// <summary>Drags the map, as a finger would, until the marker stands in the open part of the screen.</summary>
    internal static void BringIntoView(FightDriver d, MapMarkerPlate plate)
    {
        // Between the bottom bar and the chest slots of the main screen.
        const float Low = 160,
            High = 700,
            Middle = (Low + High) / 2;
        float y = PlayerMoves.Centre(plate.SceneObject).Y;
        // The map rolls like a drum: a drag that brings the marker no nearer is tried the other way.
        float way = 1;
        for (int i = 0; i < 30; i++)
        {
            if (y is > Low and < High)
                return;
            float by = way * Math.Clamp(Middle - y, -240, 240);
            // Over the woods at the side, where no marker takes the touch.
            d.Drag(new Vector2(498, Middle - by / 2), new Vector2(498, Middle + by / 2), 16);
            d.Frames(60);
            float now = PlayerMoves.Centre(plate.SceneObject).Y;
            if (Math.Abs(Middle - now) >= Math.Abs(Middle - y) - 1)
                way = -way;
            y = now;
        }
        // Lost on the drum: it is rolled back to its start, then on a little at a time until the marker shows.
        var scroll = World
            .Find<MapController>()
            ?.SceneObject.FindInParents<Engine.Ui.Scroll.ScrollView>();
        for (int i = 0; i < 40 && scroll is { VerticalNormalisedPosition: > 0.005f }; i++)
        {
            d.Drag(new Vector2(498, 412), new Vector2(498, 872), 16);
            d.Frames(20);
        }
        for (int i = 0; i < 60; i++)
        {
            d.Frames(40);
            y = PlayerMoves.Centre(plate.SceneObject).Y;
            if (y is > Low and < High)
                return;
            d.Drag(new Vector2(498, 600), new Vector2(498, 480), 16);
        }
        Verb.Say($"  the marker of {plate.marker?.GetObject()?.metaID} stays at {y}");
    }

    /// <summary>
    /// Rolls the drum by drags towards the stage's location, as far as the scroll bar says it still lies, until its
    /// marker shows: blind flicks of one length can skip a marker or stall at an end.
    /// </summary>
    static void RollTowards(FightDriver d, MetaStage stage)
    {
        var controller = World.Find<MapController>();
        var scroll = controller?.SceneObject.FindInParents<Engine.Ui.Scroll.ScrollView>();
        if (controller?.map is not { } map || scroll == null || stage.location == null)
            return;
        // Scroll units a pixel of drag moves, learnt from each drag; the first guess is deliberately small.
        float perPixel = 0.0002f;
        for (int i = 0; i < 40 && Marker(stage) == null; i++)
        {
            float before = scroll.VerticalNormalisedPosition;
            float left = map.GetNormalizePosition(stage.location) - before;
            float pixels = Math.Clamp(MathF.Abs(left) / perPixel * 0.8f, 40, 460);
            // A drag up rolls the drum on, towards later locations.
            var (from, to) = left > 0 ? (740f, 740f - pixels) : (300f, 300f + pixels);
            d.Drag(new Vector2(498, from), new Vector2(498, to), 30);
            d.Frames(40);
            float moved = MathF.Abs(scroll.VerticalNormalisedPosition - before);
            if (moved > 1e-4f)
                perPixel = moved / pixels;
        }
    }

    static MapMarkerPlate? Marker(MetaStage stage) =>
        stage.location is { } location ? PlayerMoves.Marker(location) : null;

    static string Worn()
    {
        if (SceneLoader.InstanceOrNone?.context is Match3StartContext { items: { } items })
            foreach (var item in items)
                if (item.itemType == MetaItemType.SetItem)
                    return item.set.ToString();
        return "none";
    }

    /// <summary>Closes an enemy's ability window by its button, keeping a picture of the first; never itself the awaited state.</summary>
    internal static bool ReadAbility(FightDriver d)
    {
        if (!AbilityShown)
            return false;
        d.Frames(30);
        d.Shot("fight-enemy-ability");
        d.Tap(Named("Got it"));
        d.Frames(20);
        return false;
    }

    /// <summary>Holds a ready skill's button to read it, then taps it and confirms the use; false when none is ready.</summary>
    internal static bool UseReadySkill(FightDriver d)
    {
        if (FightTactics.SkillToUse() is not { } ready)
            return false;
        d.Hold(
            ready.SceneObject,
            "the skill's preview",
            () => Open<M3SkillPreviewWindow>() != null,
            "fight-skill-preview"
        );
        // The preview's close holds the fight's input a quarter of a second.
        d.Until("the fight's input after the preview", () => BoardAcceptsInput, 120, BoardHeldBy);
        d.Tap(ready.SceneObject);
        d.Until("the skill window", () => Open<M3SkillWindow>() != null, 120);
        d.Frames(30);
        d.Shot("fight-skill-use");
        d.Tap(Named("Use"));
        skills++;
        Verb.Say($"  skill: {ready.skill?.displayName}");
        d.Frames(6);
        d.Shot("fight-skill-cast");
        d.Frames(14);
        d.Shot("fight-skill-running");
        // A skill that ends a battle may walk on into a lesson's tip.
        d.Until(
            "the skill's end",
            () => ReadAbility(d) || BoardAcceptsInput || Ended() || Open<M3InfoWindow>() != null
        );
        return true;
    }

    /// <summary>A stage's first win tells its part of the story first: each line is tapped on once it is shown.</summary>
    static void ReadWinDialogue(FightDriver d)
    {
        d.Until(
            "the story or the end window",
            () =>
                Open<DialogueWindow>() != null
                || Open<StageWinWindow>() != null
                || Open<StageLoseWindow>() != null
        );
        bool shot = false;
        while (Open<DialogueWindow>() is { m_Button: { } next })
        {
            d.Frames(40);
            if (!shot)
                d.Shot("fight-win-story");
            shot = true;
            d.Tap(next.SceneObject);
        }
    }

    // A first win's story comes before its window and ends the moves as well.
    internal static bool Ended() =>
        Open<StageWinWindow>() != null
        || Open<StageLoseWindow>() != null
        || Open<DialogueWindow>() != null;

    // Row by row from the top, each tile's orb type, for a report of a board that stood with no move.
    static string Layout(NM3Board board)
    {
        var rows = new List<string>();
        for (int y = board.rows - 1; y >= 0; y--)
        {
            var row = new List<string>();
            for (int x = 0; x < board.columns; x++)
                row.Add(board.GetTileAtPos(x, y)?.OrbType.ToString() ?? "-");
            rows.Add(string.Join(",", row));
        }
        return $"busy {board.BusyCounter}, turn {board.TurnCounter}; " + string.Join(" / ", rows);
    }

    /// <summary>The lesson's swap while it prescribes one, else a swap that matches; a board without a move is a fault.</summary>
    internal static void Move(FightDriver d)
    {
        var swap =
            NextSwap()
            ?? throw new InvalidOperationException(
                "The board has no move: " + Layout(NM3Board.instance!)
            );
        Swap(d, swap);
    }

    /// <summary>
    /// A move as a losing player makes it: hearts or orbs the hero does not attack with when the board has them,
    /// otherwise the match highest on the board, which sets off the fewest falls after it.
    /// </summary>
    static void LosingMove(FightDriver d)
    {
        if (LosingSwap() is { } swap)
            Swap(d, swap);
        else
            Move(d);
    }

    /// <summary>
    /// A move as a player after a quick win makes it: the strongest match first, then, while the move's time still
    /// runs, each further match worth making, every one of them adding to the blow the move ends in.
    /// </summary>
    static void QuickMove(FightDriver d)
    {
        if (LessonSwap() != null || StrongSwap(false) is not { } first)
        {
            Move(d);
            return;
        }
        var board = NM3Board.instance!;
        d.Drag(first.from, first.to);
        d.Frames(3);
        // A drag takes a dozen frames: one begun with too little time left would end the move on its own.
        for (
            int chained = 0;
            chained < 12
                && board.MoveStarted
                && board.m_moveTimer is { RemainingMoveTime: > 1f }
                && StrongSwap(true) is { } next;
            chained++
        )
        {
            d.Drag(next.from, next.to);
            d.Frames(3);
        }
        d.Until("the move's time", () => !board.MoveStarted);
    }

    static (Vector2 from, Vector2 to)? StrongSwap(bool worthOnly) =>
        FightTactics.StrongMove(worthOnly) is { } m
            ? (Cell(m.currentPos.x, m.currentPos.y), Cell(m.newPos.x, m.newPos.y))
            : null;

    static void Swap(FightDriver d, (Vector2 from, Vector2 to) swap) =>
        PlayerMoves.Swap(
            swap,
            (from, to) => d.Drag(from, to),
            d.Frames,
            c => d.Until("the move's time", c)
        );

    internal static SceneObject Named(string name) =>
        ShownButton(name)?.SceneObject
        ?? throw new InvalidOperationException($"No button {name} on screen.");
}
