using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Tests.Battle;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Screens.Map;

/// <summary>
/// The game's first road, by pointer from a new data folder: name, map, fights won, a level gained, the screen bar and
/// a swipe, stamina run out and bought, a setting kept over a restart, the next stage.
/// </summary>
public class RoadToTheNextStageTests
{
    [Fact]
    public void A_new_hero_wins_the_first_stages_from_the_map_levels_up_and_plays_the_next_one()
    {
        // The game starts by asking the new hero's name; the driver gives it before the map takes taps.
        using var f = new FightPlay();
        Assert.True(MetaPlayer.local!.created);
        var stages = MetaStage.globalStages;

        Win(f, stages[0]);
        f.Play.WaitInMeta();
        Assert.Equal((1, 20), (f.Play.Player.level, f.Play.Exp.count));
        Assert.True(stages[1].easyUnlocked);

        // The second win passes the first level's limit: the hub shows the level-up once it has the focus.
        Win(f, stages[1]);
        // The won chests come first in the queue; the player opens and collects them.
        f.Game.WaitUntil(
            () =>
            {
                Progression.ProgressGame.TakeChestWindows();
                return Open<LevelUpWindow>() is { closeButton.Alpha: >= 1 };
            },
            120
        );
        Assert.Equal(2, f.Play.Player.level);
        // The gains are the stat lines the item windows use, revealed and counted up to the new level's values.
        var levelUp = Open<LevelUpWindow>()!;
        var gains = levelUp.statsContainer!.Lines();
        var (was, now) = (levelUp.levelUp!.stats, levelUp.levelUp.newStats);
        Assert.Equal(["Health:", "Recovery: "], gains.Select(l => l.statText!.Text));
        Assert.All(gains, l => Assert.True(l.SceneObject.ActiveSelf));
        Assert.Equal(
            SimpleItemStatView.Text("", now.HP, "", now.HP - was.HP),
            gains[0].statValueText!.Text
        );
        f.Game.Tap(Centre(Open<LevelUpWindow>()!.closeButtons[0]));
        f.Game.WaitUntil(() => Open<LevelUpWindow>() == null);
        f.Play.WaitInMeta();

        ScreenBarAndSwipe(f);
        RunOutOfStaminaAndBuyMore(f, stages[2]);
        MusicOffSurvivesARestart(f);
        // The restarted game has loaded its stages afresh.
        stages = MetaStage.globalStages;

        Assert.True(stages[2].easyUnlocked);
        f.StartStage(stages[2]);
        var start = (Match3StartContext)SceneLoader.Instance!.context!;
        Assert.Same(stages[2], start.stage);
    }

    // To the hero's screen by its button on the bar, and back to the map by a swipe.
    static void ScreenBarAndSwipe(FightPlay f)
    {
        var bar = World.Find<ScreenButtonContainer>()!;
        f.Game.Tap(HubGame.CentreOf(bar.buttons[(int)ScreenID.Hero]));
        f.Game.WaitUntil(() => ScreenMgr.GetScreen(ScreenID.Hero) is { hasFocus: true });
        f.Game.Drag(new Vector2(470, 560), new Vector2(120, 560));
        f.Game.WaitUntil(() => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true });
        f.Play.WaitInMeta();
    }

    // Fights begun and left spend the stamina; the next fight asks for a refill, which the gems pay.
    static void RunOutOfStaminaAndBuyMore(FightPlay f, MetaStage stage)
    {
        var stamina = f.Play.Stamina;
        for (int i = 0; i < 12 && stamina.count >= stage.staminaCost; i++)
        {
            f.StartStage(stage);
            f.Move();
            f.LeaveByThePause();
        }
        Assert.True(stamina.count < stage.staminaCost);
        int left = stamina.count;
        f.Game.Tap(HubGame.CentreOf(MarkerPlate(stage)));
        f.WaitForWindow<LocationWindow>();
        var row = (MetaStageView)
            Open<LocationWindow>()!.stageContainer!.contents.Find(v => v.GetObject() == stage)!;
        f.Game.Step(30);
        f.Game.Tap(HubGame.CentreOf(row.fightButton!));
        f.WaitForWindow<NotEnoughStaminaWindow>();
        Assert.Null(Open<ChooseClassWindow>());
        var refill = Open<NotEnoughStaminaWindow>()!;
        Assert.Equal(f.Play.Player.maxStamina - left, refill.staminaToBuy);
        int gems = f.Play.Gems.count;
        Assert.True(
            gems >= refill.requiredGems,
            $"{gems} gems for a refill of {refill.requiredGems}"
        );
        f.Game.Step(30);
        f.Game.Tap(HubGame.CentreOf(refill.buyButton!));
        f.Game.WaitUntil(() => Open<NotEnoughStaminaWindow>() == null);
        Assert.Equal(f.Play.Player.maxStamina, stamina.count);
        Assert.Equal(gems - refill.requiredGems, f.Play.Gems.count);
        // The location window stays for the fight the refill pays for.
        f.Game.Tap(HubGame.CentreOf(Open<LocationWindow>()!.closeButtons[0]));
        f.Game.WaitUntil(() => Open<LocationWindow>() == null);
    }

    static void MusicOffSurvivesARestart(FightPlay f)
    {
        // The gear stands where the location window's close was tapped: a tap there at once would be a double tap.
        f.Game.Step(20);
        f.Game.Tap(HubGame.CentreOf(World.Find<SettingsWindowButton>()!));
        f.WaitForWindow<SettingsWindow>();
        f.Game.Step(30);
        f.Game.Tap(HubGame.CentreOf(Open<SettingsWindow>()!.musicOnButton!));
        f.Game.Step(10);
        f.Play.Restart();
        f.Game.Tap(HubGame.CentreOf(World.Find<SettingsWindowButton>()!));
        f.WaitForWindow<SettingsWindow>();
        Assert.True(Open<SettingsWindow>()!.musicOffButton!.SceneObject.ActiveSelf);
        f.Game.Step(30);
        f.Game.Tap(HubGame.CentreOf(Open<SettingsWindow>()!.closeButtons[0]));
        f.Game.WaitUntil(() => Open<SettingsWindow>() == null);
    }

    static MapMarkerPlate MarkerPlate(MetaStage stage)
    {
        foreach (var plate in World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == stage.location && plate.IsShown)
                return plate;
        throw new InvalidOperationException($"No marker of {stage.location?.metaID} on the map.");
    }

    static void Win(FightPlay f, MetaStage stage)
    {
        f.StartStage(stage);
        f.MoveUntilWon();
        f.WaitForWindow<StageWinWindow>();
        f.TapButton("Collect");
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
    }
}
