using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities.Tutorial;

/// <summary>A tutorial's info step in a real fight: its window shows the step's text, and closing it ends the step.</summary>
public class InfoStepTests
{
    [Fact]
    public void An_info_step_opens_its_window_and_closing_it_goes_on()
    {
        using var f = new FightPlay();
        var root = SceneObject.Template("InfoTutorial");
        root.Add<M3Tutorial>();
        new SceneObject("Info", root.Transform).Add<M3TutorialStep>(s =>
        {
            s.tutorialActivity = M3TutorialActivity.ShowInfo;
            s.description = new LocaleString("Read me first.");
            s.yPixelsFromCenter = 240;
        });
        MetaStage.globalStages[0].easyTutorial = root;
        f.StartFirstStage();
        f.WaitForWindow<M3InfoWindow>();
        var window = WindowManager.InstanceOrNone!.GetOpenWindow<M3InfoWindow>()!;
        Assert.Equal("Read me first.", window.infoText!.Text);
        // The box stays where the step puts it once it has sprung in.
        f.Game.Step(40);
        var box = window.FindTweener()!;
        Assert.Equal(UITweener.State.Shown, box.animState);
        Assert.Equal(240, window.Transform.InverseTransformPoint(box.Transform.Position).Y, 1);
        Assert.True(M3TileManager.instance!.IsTutorialActive);
        f.TapButton("Got it");
        f.Game.WaitUntil(() => !M3TileManager.instance!.IsTutorialActive, 30);
        f.WaitForInput();
        f.Move();
    }
}
