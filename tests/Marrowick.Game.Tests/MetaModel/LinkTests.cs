/*
 * Checks MetaLink, which holds named override values for an object and applies them in one go with
 * Inc, Dec or Set. Each test makes a link on a Bag, fills it through Create or SetProperty, and
 * invokes it or reads the overrides back. Results are checked on the bag itself and in its diary,
 * which shows whether a property setter ran its change protocol.
 */
using Marrowick.Game.MetaModel.Links;

namespace Marrowick.Game.Tests.MetaModel;

public class LinkTests
{
    public class Bag : TestItem
    {
        bool _open;
        float _weight;

        public bool open
        {
            get => _open;
            // The name given here must match the property, since the diary entries carry it.
            set => PropertySetter(ref _open, value, "open");
        }

        public float weight
        {
            get => _weight;
            set => PropertySetter(ref _weight, value, "weight");
        }
    }

    /// <summary>
    /// The bag starts with count 10 and weight 1.5, so Inc by 50 gives 60 and Dec by 0.5 gives 1.
    /// Inc with true leaves the closed bag closed and logs no change.
    /// </summary>
    public static TheoryData<MetaActionType, string, object?, object?> Cases =>
        new()
        {
            { MetaActionType.Inc, "count", 50, 60 },
            { MetaActionType.Dec, "count", 3, 7 },
            { MetaActionType.Set, "count", 4, 4 },
            { MetaActionType.Inc, "weight", 0.5f, 2f },
            { MetaActionType.Dec, "weight", 0.5f, 1f },
            { MetaActionType.Inc, "open", true, false },
            { MetaActionType.Set, "label", "new", "new" },
            { MetaActionType.Set, "plainField", 9, 9 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Actions_apply_overrides_through_the_property_or_the_field(
        MetaActionType action,
        string property,
        object? value,
        object? expected
    )
    {
        var bag = new Bag
        {
            AssetName = "Bag_1",
            count = 10,
            weight = 1.5f,
        };
        // The initialisers above go through the setters too, so their entries are cleared before
        // counting.
        bag.Diary.Clear();
        var link = new MetaLink(bag);
        link.SetProperty(property, value);
        link.Invoke(action);
        Assert.Equal(expected, bag.GetPropertyValue(property));
        // A changed property ran its protocol once; an equal value or a plain field ran nothing.
        int changes = bag.Diary.Count(d => d.StartsWith("Bag_1.Changed"));
        Assert.Equal(property is "count" or "weight" or "label" ? 1 : 0, changes);
    }

    [Fact]
    public void Mismatched_kinds_fail_naming_the_object_kind_first_and_stop_the_rest_of_the_link()
    {
        var bag = new Bag { AssetName = "Bag_1", count = 10 };
        var link = MetaLink.Create(bag, "count", 1);
        link.SetProperty("weight", 2);
        link.SetProperty("label", "never");
        // Overrides apply in the order they were set: count reaches 11 and stays there, weight
        // fails on int against float, and label is never reached.
        var e = Assert.Throws<InvalidOperationException>(() => link.Invoke(MetaActionType.Inc));
        Assert.Equal("Cannot add 'Single' to 'Int32'", e.Message);
        Assert.Equal(11, bag.count);
        Assert.Null(bag.label);

        Assert.Throws<InvalidOperationException>(() =>
            MetaLink.Create(bag, "open", true).Invoke(MetaActionType.Dec)
        );
        // An unknown name is accepted by Create and fails at Invoke.
        Assert.Throws<InvalidOperationException>(() =>
            MetaLink.Create(bag, "missing", 1).Invoke(MetaActionType.Inc)
        );
        // Create already set count, and a name can't be set twice.
        Assert.Throws<ArgumentException>(() => link.SetProperty("count", 2));
    }

    [Fact]
    public void Overrides_are_read_as_views_read_them()
    {
        var link = MetaLink.Create(new Bag(), "count", 3);
        // A null value still counts as present. The type is spelled out because null gives none to
        // infer.
        link.SetProperty<object?>("nothing", null);
        Assert.True(link.HasProperty("nothing"));
        Assert.Equal(3, link.GetPropertyOrDefault<int>("count"));
        Assert.Equal(0, link.GetPropertyOrDefault<int>("weight"));
        // A value of another type reads as null instead of throwing.
        Assert.Null(link.GetProperty<string>("count"));
        link.RemProperty("count");
        Assert.False(link.HasProperty("count"));
    }
}
