using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Resources;

/// <summary>A countable resource of the player (coins, gems, experience, stamina): how many are held and how many were spent.</summary>
[WorkbookLoad("Resources"), WorkbookAssetPath("Res")]
public class MetaResource : MetaObject, IAnalyticsItem, IInEverySave
{
    public const string countProperty = "count";

    sealed class Specials
    {
        public MetaResource? coins;
        public MetaResource? gems;
        public MetaResource? exp;
        public MetaResource? stamina;
    }

    static readonly EngineLocal<Specials> specials = new(() => new Specials());

    public string displayName = "";

    /// <summary>The resource's picture; a text with inline icons shows it where <see cref="quadText"/> stands.</summary>
    public Sprite? icon;

    /// <summary>The resource's picture on a reward card; none where the card shows the plain icon.</summary>
    public Sprite? cardIcon;

    /// <summary>The amount a new game starts with.</summary>
    public int initialCount;

    public MetaResourceType type;

    [MetaData]
    int _count;

    [MetaData]
    int _spent;

    string? _analyticsID;
    string? _analyticsType;

    public static MetaResource? coins => specials.Value.coins;
    public static MetaResource? gems => specials.Value.gems;
    public static MetaResource? exp => specials.Value.exp;
    public static MetaResource? stamina => specials.Value.stamina;

    public int count
    {
        get => _count;
        set => PropertySetter(ref _count, value, countProperty);
    }

    /// <summary>The sum of every decrease of the amount.</summary>
    public int spent => _spent;

    /// <summary>The resource's icon inside a text with inline icons.</summary>
    public string quadText => "<quad name=Meta/Res/" + metaID + " prop=icon>";

    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    /// <summary>Two resources of one special kind are broken data that stop loading.</summary>
    protected static void MetaStaticAwake()
    {
        var all = Meta.Live?.FindObjects<MetaResource>() ?? [];
        var s = specials.Value;
        s.coins = Single(all, MetaResourceType.Coins);
        s.gems = Single(all, MetaResourceType.Gems);
        s.exp = Single(all, MetaResourceType.Exp);
        s.stamina = Single(all, MetaResourceType.Stamina);
    }

    static MetaResource? Single(MetaResource[] all, MetaResourceType kind)
    {
        MetaResource? found = null;
        int n = 0;
        foreach (var r in all)
            if (r.type == kind)
            {
                found ??= r;
                n++;
            }
        if (n > 1)
            throw new ArgumentException(
                string.Format("Found {0} MetaResources of type '{1}'!", n, kind)
            );
        return found;
    }

    // Before the save is read, so a saved amount replaces the starting one.
    protected void MetaAwake() => _count = initialCount;

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        if (propertyName == countProperty && before.AsInt - after.AsInt > 0)
            _spent += before.AsInt - after.AsInt;
    }
}
