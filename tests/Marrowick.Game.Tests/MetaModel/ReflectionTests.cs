/*
 * Checks what the registry learns about meta classes: their data fields, life-cycle messages and
 * default values. It also covers the order in which objects are loaded and the general member
 * helpers. Creature and Bird form a small class chain with inherited, private and class-level
 * members and one wrong default. Complaints of the registry are caught by listening to the log
 * while it works.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using static Marrowick.Game.MetaModel.Reflection.MetaReflection;
using Helpers = Marrowick.Game.MetaModel.Utils.Reflection;

namespace Marrowick.Game.Tests.MetaModel;

public class ReflectionTests
{
#pragma warning disable CS0169, CS0649 // Fields only the registry reads and writes.
    public class Creature : MetaObject
    {
        /// <summary>
        /// Static because the class-level messages have no object to write to. It is shared by
        /// every creature, so a test must clear it before use.
        /// </summary>
        public static List<string> Heard = new();

        [MetaData(2)]
        int _legs;

        /// <summary>
        /// Declared without a default; a reset leaves text fields as they are.
        /// </summary>
        [MetaData]
        protected string? _name;

        protected virtual void MetaStart() => Heard.Add($"start {metaID}");

        /// <summary>
        /// Private, so reflection on Bird does not find it, unlike the protected message below.
        /// </summary>
        static void MetaStaticAwake() => Heard.Add("static awake");

        protected static void MetaStaticStart() => Heard.Add("static start");

        public int legs => _legs;
    }

    public class Bird : Creature
    {
        [MetaData(true)]
        bool _wings;

        [MetaData(1.5f)]
        float _span;

        /// <summary>
        /// The attribute holds a boxed int, which cannot be assigned to a float field without
        /// conversion. The registry reports it and falls back to 0.
        /// </summary>
        [MetaData(7)]
        float _badDefault;

        void MetaUpdate() { }
    }
#pragma warning restore CS0169, CS0649

    [Fact]
    public void Fields_are_the_class_own_in_declaration_order_then_each_base()
    {
        // Bird's own fields come first, although its base class is declared above it.
        Assert.Equal(
            ["_wings", "_span", "_badDefault", "_legs", "_name"],
            FindType(typeof(Bird))!.DataFields.Select(f => f.Name)
        );
        Assert.Equal(
            ["_easyStarsShown", "_easyStars", "_easyUnlocked"],
            FindType(typeof(MetaStage))!.DataFields.Take(3).Select(f => f.Name)
        );
        Assert.DoesNotContain(FindType(typeof(TestItem))!.DataFields, f => f.Name == "plainField");
    }

    [Fact]
    public void Messages_are_inherited_except_private_object_ones_and_class_level_ones_run_per_object()
    {
        var bird = FindType(typeof(Bird))!;
        Assert.NotNull(bird.StartMessage);
        Assert.NotNull(bird.StaticStartMessage);
        Assert.Null(bird.StaticAwakeMessage);
        Assert.NotNull(FindType(typeof(Creature))!.StaticAwakeMessage);
        Assert.NotNull(bird.UpdateMessage);
        Assert.Null(FindType(typeof(Creature))!.UpdateMessage);
        // A message number without a method behind it gives null and no exception.
        Assert.Null(bird.GetMessage((Message)17));

        Creature.Heard.Clear();
        MetaObject[] all =
        [
            new Creature { AssetName = "C_1" },
            new Bird { AssetName = "B_1" },
            new Bird { AssetName = "B_2" },
        ];
        InvokeMessage(Message.MetaStart, all);
        InvokeMessage(Message.MetaStaticStart, all);
        InvokeMessage(Message.MetaStaticAwake, all);
        // A class-level message runs once for each object, not once for each class, hence three
        // static starts. Static awake is heard once, for the creature alone, since the two birds
        // do not have that message.
        Assert.Equal(
            [
                "start C_1",
                "start B_1",
                "start B_2",
                "static start",
                "static start",
                "static start",
                "static awake",
            ],
            Creature.Heard
        );
    }

    [Fact]
    public void Reset_writes_declared_defaults_fresh_arrays_and_leaves_texts()
    {
        var logged = new List<LogEntry>();
        Log.Logged += logged.Add;
        var a = new MetaLocation { AssetName = "L_1" };
        var b = new MetaLocation { AssetName = "L_2" };
        var player = new MetaPlayer { AssetName = "P_1" };
        // Set before the reset, so that the name surviving it means something.
        player.playerName = "kept";
        var bird = new Bird { AssetName = "B_1" };
        ResetData(new MetaObject[] { a, b, player, bird });
        // This has to run while the log handler is attached, because the complaint about
        // _badDefault is expected among the caught entries.
        var defaults = MetaReflection
            .Type.Build(typeof(Bird))
            .DataFields.ToDictionary(f => f.Name, f => f.DefaultValue);
        Log.Logged -= logged.Add;

        Assert.Equal(new bool[9], a.rewardCollected);
        // Were the default array shared, a reward collected at one location would show as
        // collected at the other.
        Assert.NotSame(a.rewardCollected, b.rewardCollected);
        Assert.Equal(1, player.level);
        Assert.Equal("kept", player.playerName);
        Assert.Equal(2, bird.legs);
        Assert.Equal(true, defaults["_wings"]);
        Assert.Equal(0f, defaults["_badDefault"]);
        Assert.Contains(
            logged,
            e =>
                e.Message
                == "Field '_badDefault' of type 'Bird' has bad default value! Type 'Single' is not assignable from 'Int32'!"
        );
    }

    [Fact]
    public void Unknown_classes_are_reported_and_skipped()
    {
        var logged = new List<LogEntry>();
        Log.Logged += logged.Add;
        Assert.Null(FindType(typeof(string)));
        // The base class itself has no description either, only the classes derived from it.
        Assert.Null(TryFindType(typeof(MetaObject)));
        Log.Logged -= logged.Add;
        // Counts just the entries with this text, so other log lines do not disturb the test.
        Assert.Single(logged, e => e.Message == "MetaReflection: Unsupported type 'String'");
    }

    [Fact]
    public void Load_order_is_class_group_then_ordinal_asset_name_with_unlisted_classes_last_by_name()
    {
        var objects = new List<MetaObject>
        {
            new TestItem { AssetName = "Item_1" },
            new MetaResource { AssetName = "Res_gems" },
            new MetaResource { AssetName = "Res_Gems" },
            new TestCounter { AssetName = "Counter_1" },
            new MetaStage { AssetName = "Stage_10" },
            new MetaPlayer { AssetName = "Player_Hero" },
            new MetaStage { AssetName = "Stage_02" },
            new MetaResource { AssetName = "Res_Coins" },
        };
        MetaClassOrder.Sort(objects);
        // Stages, players and resources have a fixed place, and the two test classes follow behind
        // them. Ordinal comparison puts capitals first, so Res_Gems precedes Res_gems, and the
        // leading zero keeps Stage_02 before Stage_10.
        Assert.Equal(
            [
                "Stage_02",
                "Stage_10",
                "Player_Hero",
                "Res_Coins",
                "Res_Gems",
                "Res_gems",
                "Counter_1",
                "Item_1",
            ],
            objects.Select(o => o.metaID)
        );
    }

    /// <summary>
    /// Offers one member of each kind the helpers must tell apart: constant, static field, instance
    /// field and property.
    /// </summary>
    public class Sample
    {
        public const int Fixed = 1;
        public static int shared;
        public int count;
        public string? name { get; set; }
    }

    [Fact]
    public void The_general_member_helpers_answer_for_members_optional_kinds_and_expressions()
    {
        var R = typeof(Helpers);
        Assert.Equal(typeof(int?), Helpers.GetNullableType(typeof(int)));
        Assert.Equal(typeof(string), Helpers.GetNullableType(typeof(string)));
        // A type that is already nullable comes back unchanged, while void and null have no
        // nullable form and give null.
        Assert.Equal(typeof(int?), Helpers.GetNullableType(typeof(int?)));
        Assert.Null(Helpers.GetNullableType(typeof(void)));
        Assert.Null(Helpers.GetNullableType(null));
        Assert.Equal(5, Helpers.GetNullableValue((int?)5));
        Assert.Equal(3, Helpers.GetNullableValue((int?)null, 3));

        // The constant is left out but the static field is not, and the property does not count as
        // a field. Sorting makes the check independent of the order in which reflection lists
        // them.
        Assert.Equal(
            ["count", "shared"],
            Helpers
                .FindAllPublicFields(typeof(Sample))
                .Select(f => f.Name)
                .Order(StringComparer.Ordinal)
        );
        var sample = Helpers.CreateDefaultObject<Sample>();
        var name = typeof(Sample).GetProperty(nameof(Sample.name));
        var count = typeof(Sample).GetField(nameof(Sample.count));
        Assert.Equal(typeof(string), Helpers.GetMemberType(name));
        Assert.Equal(typeof(int), Helpers.GetMemberType(count));
        // Only fields and properties have a member type here; a method gives null.
        Assert.Null(Helpers.GetMemberType(R.GetMethod("SetMember")));
        Assert.True(Helpers.SetMember(name, sample, "x"));
        Assert.True(Helpers.SetMember(count, sample, 4));
        // A missing member is answered with false, not with an exception.
        Assert.False(Helpers.SetMember(null, sample, 4));
        Assert.Equal(("x", 4), (sample.name, sample.count));

        // Returning an int as object wraps the member access in a conversion, which the helper has
        // to look through to find the name.
        System.Linq.Expressions.Expression<Func<Sample, object>> boxed = s => s.count;
        Assert.Equal("count", Helpers.GetExpressionTypeName(boxed));
        Assert.Null(Helpers.GetExpressionTypeName(System.Linq.Expressions.Expression.Constant(1)));
    }
}
