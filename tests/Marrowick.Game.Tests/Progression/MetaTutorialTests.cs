using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Tutorial;
using Marrowick.Game.Services.Tutorial;

namespace Marrowick.Game.Tests.Progression;

public class MetaTutorialTests
{
    [Fact]
    public void Tutorials_start_in_the_change_that_meets_their_requirements_and_stay_done_once_completed()
    {
        using var play = new ProgressGame(record: true, tutorials: true);
        var intro = play.Find<MetaTutorial>("Tutorial_Intro");
        var armory = play.Find<MetaTutorial>("Tutorial_Armory");
        var chests = play.Find<MetaTutorial>("Tutorial_Chests");
        // The first tutorial waits for the hero to be named.
        Assert.Equal(MetaTutorialState.Inactive, intro.state);
        Assert.NotNull(intro.template);
        Assert.Equal(MetaTutorialState.Inactive, armory.state);
        armory.template = SceneObject.Template("ArmoryTutorial").Add<Tutorial>();

        // The armory waits for the first tutorial, then for level 2.
        intro.state = MetaTutorialState.Completed;
        Assert.Equal(MetaTutorialState.Inactive, armory.state);
        play.Exp.count = 40;

        Assert.Equal(MetaTutorialState.Active, armory.state);
        var running = armory.instance!;
        Assert.NotNull(running);
        Assert.Equal(MetaTutorialState.Inactive, chests.state);

        running.Complete();

        Assert.Equal(MetaTutorialState.Completed, armory.state);
        Assert.Null(armory.instance);
        Assert.Contains("Design Tutorial/Armory", play.Events);
        // The chest's tutorial starts when the won chest lands in its slot; without the hub there is no slot view
        // to point at, so it ends at once, and stays done.
        play.Win(play.Stage(1));
        Assert.Equal(MetaTutorialState.Completed, chests.state);
        play.Restart();
        Assert.Equal(MetaTutorialState.Completed, play.Find<MetaTutorial>("Tutorial_Armory").state);
        Assert.Equal(MetaTutorialState.Completed, play.Find<MetaTutorial>("Tutorial_Chests").state);
    }

    [Fact]
    public void A_requirement_naming_no_property_is_reported_and_its_tutorial_never_starts()
    {
        var requirement = new MetaTutorialRequirement { property = "nothing", value = "1" };
        Assert.False(requirement.Validate());
        Assert.Throws<InvalidOperationException>(() => requirement.Compare());
    }
}
