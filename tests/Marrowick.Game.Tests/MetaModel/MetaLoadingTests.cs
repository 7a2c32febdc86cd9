/*
 * Checks the loading of the meta root: the order of its life-cycle messages, the reading of the
 * save between awake and start, an empty set of objects, and a load that fails. Stepper objects
 * and the Clockwork component write into one shared list, so their order can be compared across
 * both kinds. MetaWorld steps the game until loading is done, unless a test asks it not to.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Tests.MetaModel;

public class MetaLoadingTests
{
    /// <summary>Writes every life-cycle message it gets, and what the save held at that moment.</summary>
    public class Stepper : MetaObject
    {
        public List<string> Diary = new();

        [MetaData(5)]
        int _value;

        public int value
        {
            get => _value;
            set => PropertySetter(ref _value, value, "value");
        }

        void MetaAwake() => Diary.Add($"{metaID} awake {_value}");

        void MetaStart()
        {
            Diary.Add($"{metaID} start {_value}");
            // Moves the saved value from 5 to 6 during loading, which leaves something to save and
            // lets a second run prove that it was read back.
            value = _value + 1;
        }

        void MetaUpdate() => Diary.Add($"{metaID} update");
    }

    public sealed class Clockwork : MetaComponent<Clockwork>
    {
        public List<string>? Diary;

        void MetaAwake() => Diary?.Add("component awake");

        void MetaStart() => Diary?.Add("component start");
    }

    [Fact]
    public void Loading_sends_messages_components_first_reads_the_save_between_and_saves_after_loading()
    {
        var diary = new List<string>();
        var files = new FlakyFiles();
        // Called anew for each start, so an object of the second run begins at 5 again and can
        // reach 6 only through the save.
        Stepper Make(string id) => new() { AssetName = id, Diary = diary };
        using var world = new MetaWorld(
            () => [Make("Step_2"), Make("Step_1")],
            root => root.Add<Clockwork>(c => c.Diary = diary),
            files
        );
        // The objects are handed over as Step_2, Step_1 but get their messages in sorted order.
        // The first six entries suffice, as updates follow them.
        Assert.Equal(
            [
                "component awake",
                "Step_1 awake 5",
                "Step_2 awake 5",
                "component start",
                "Step_1 start 5",
                "Step_2 start 5",
            ],
            diary.Take(6)
        );
        Assert.Same(world.Meta.MetaObjects[0], world.Meta.FindObject("Step_1"));
        world.Game.Step();
        // Both objects changed while starting, yet the two changes share one write.
        Assert.Equal(1, files.Writes);

        world.Restart();
        Assert.Contains("Step_1 start 6", diary);
    }

    [Fact]
    public void An_empty_folder_still_loads_and_lookups_answer_nothing()
    {
        using var world = new MetaWorld(() => []);
        Assert.Empty(world.Meta.FindObjects<MetaObject>());
        Assert.Null(world.Meta.FindRandomObject<MetaResource>());
        Assert.Null(world.Meta.FindObject("Res_Coins"));
        Assert.False(world.Meta.IsLoading());
    }

    [Fact]
    public void Broken_design_data_stop_loading_for_good()
    {
        // Waiting for this load would run into the timeout, so the test steps the frames itself.
        using var world = new MetaWorld(
            () =>
                [
                    new MetaPlayer { AssetName = "Player_A" },
                    new MetaPlayer { AssetName = "Player_B" },
                ],
            load: false
        );
        world.Game.ExpectErrors = true;
        world.Game.Step(20);
        Assert.True(world.Meta.IsLoading());
        Assert.Contains(world.Game.Logged, e => e.Message.Contains("Found 2 MetaPlayers!"));
    }
}
