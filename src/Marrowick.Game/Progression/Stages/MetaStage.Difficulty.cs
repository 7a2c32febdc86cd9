/*
 * Holds a stage's progress at Easy, Medium and Hard, and maps a difficulty to the matching figure.
 * Star counts, unlock flags, attempts and wins are saved fields behind properties whose setters go
 * through PropertySetter with a name constant, which is how dependent objects learn of a change.
 * The finished-with-classes masks differ: their properties only read. The Get methods select among
 * the three sets of values, and treat whatever is not Medium or Hard as Easy.
 */
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Progression.Stages;

public partial class MetaStage
{
    public const string easyStarsShownProperty = "easyStarsShown";
    /// <summary>
    /// The text has a U that the C# property name lacks, as does mediumStarsProperty, so a listener
    /// must compare with the constant and not with nameof.
    /// </summary>
    public const string mediumStarsShownProperty = "mediumUStarsShown";
    public const string hardStarsShownProperty = "hardStarsShown";
    public const string easyStarsProperty = "easyStars";
    public const string mediumStarsProperty = "mediumUStars";
    public const string hardStarsProperty = "hardStars";
    public const string easyUnlockedProperty = "easyUnlocked";
    public const string mediumUnlockedProperty = "mediumUnlocked";
    public const string hardUnlockedProperty = "hardUnlocked";
    public const string easyAttemptsProperty = "easyAttempts";
    public const string mediumAttemptsProperty = "mediumAttempts";
    public const string hardAttemptsProperty = "hardAttempts";
    /// <summary>
    /// MetaArenaStage and MetaRiftStage match this name in OnDependencyChanged to open themselves,
    /// so a win reported under another name would leave them closed.
    /// </summary>
    public const string easyGrindsProperty = "easyGrinds";
    public const string mediumGrindsProperty = "mediumGrinds";
    public const string hardGrindsProperty = "hardGrinds";
    public const string easyFinishedWithClassesMaskProperty = "easyFinishedWithClassesMask";
    public const string mediumFinishedWithClassesMaskProperty = "mediumFinishedWithClassesMask";
    public const string hardFinishedWithClassesMaskProperty = "hardFinishedWithClassesMask";

    [MetaData]
    int _easyStarsShown;

    [MetaData]
    int _easyStars;

    /// <summary>
    /// Protected, so a subclass can reach the field, but a direct write skips PropertySetter and
    /// its change notice. The arena and rift stages write through easyUnlocked.
    /// </summary>
    [MetaData]
    protected bool _easyUnlocked;

    [MetaData]
    int _easyAttempts;

    [MetaData]
    int _easyGrinds;

    [MetaData]
    int _easyFinishedWithClassesMask;

    [MetaData]
    int _mediumFinishedWithClassesMask;

    [MetaData]
    int _hardFinishedWithClassesMask;

    [MetaData]
    int _mediumStarsShown;

    [MetaData]
    int _mediumStars;

    [MetaData]
    protected bool _mediumUnlocked;

    [MetaData]
    int _mediumAttempts;

    [MetaData]
    int _mediumGrinds;

    [MetaData]
    int _hardStarsShown;

    [MetaData]
    int _hardStars;

    [MetaData]
    protected bool _hardUnlocked;

    [MetaData]
    int _hardAttempts;

    [MetaData]
    int _hardGrinds;

    /// <summary>
    /// Stored apart from easyStars: writing one leaves the other as it was, so a caller that wants
    /// them level has to write both. The Medium and Hard pairs work the same way.
    /// </summary>
    public int easyStarsShown
    {
        get => _easyStarsShown;
        set => PropertySetter(ref _easyStarsShown, value, easyStarsShownProperty);
    }

    public int mediumStarsShown
    {
        get => _mediumStarsShown;
        set => PropertySetter(ref _mediumStarsShown, value, mediumStarsShownProperty);
    }

    public int hardStarsShown
    {
        get => _hardStarsShown;
        set => PropertySetter(ref _hardStarsShown, value, hardStarsShownProperty);
    }

    public int easyStars
    {
        get => _easyStars;
        set => PropertySetter(ref _easyStars, value, easyStarsProperty);
    }

    public int mediumStars
    {
        get => _mediumStars;
        set => PropertySetter(ref _mediumStars, value, mediumStarsProperty);
    }

    public int hardStars
    {
        get => _hardStars;
        set => PropertySetter(ref _hardStars, value, hardStarsProperty);
    }

    /// <summary>
    /// A stored flag, not one computed on read. The arena sets it once its condition is met, while
    /// a rift rewrites it from its rule and can turn it back to false.
    /// </summary>
    public bool easyUnlocked
    {
        get => _easyUnlocked;
        set => PropertySetter(ref _easyUnlocked, value, easyUnlockedProperty);
    }

    public bool mediumUnlocked
    {
        get => _mediumUnlocked;
        set => PropertySetter(ref _mediumUnlocked, value, mediumUnlockedProperty);
    }

    public bool hardUnlocked
    {
        get => _hardUnlocked;
        set => PropertySetter(ref _hardUnlocked, value, hardUnlockedProperty);
    }

    public int easyAttempts
    {
        get => _easyAttempts;
        set => PropertySetter(ref _easyAttempts, value, easyAttemptsProperty);
    }

    public int mediumAttempts
    {
        get => _mediumAttempts;
        set => PropertySetter(ref _mediumAttempts, value, mediumAttemptsProperty);
    }

    public int hardAttempts
    {
        get => _hardAttempts;
        set => PropertySetter(ref _hardAttempts, value, hardAttemptsProperty);
    }

    /// <summary>Wins at Easy; every read of them in the stage's rules goes through here.</summary>
    public virtual int easyGrinds
    {
        get => _easyGrinds;
        // The rift override calls this setter and then re-evaluates its unlock flag, so assigning
        // _easyGrinds directly would skip both the notice and that step. A change from 0 to 1 here
        // is what opens a waiting arena or rift.
        set => PropertySetter(ref _easyGrinds, value, easyGrindsProperty);
    }

    /// <summary>
    /// Not virtual, unlike easyGrinds, so a subclass cannot attach a rule to Medium wins by
    /// overriding it; the same goes for hardGrinds.
    /// </summary>
    public int mediumGrinds
    {
        get => _mediumGrinds;
        set => PropertySetter(ref _mediumGrinds, value, mediumGrindsProperty);
    }

    public int hardGrinds
    {
        get => _hardGrinds;
        set => PropertySetter(ref _hardGrinds, value, hardGrindsProperty);
    }

    /// <summary>
    /// The masks have no setter and their fields are private, so other classes, subclasses
    /// included, can only read them.
    /// </summary>
    public int easyFinishedWithClassesMask => _easyFinishedWithClassesMask;
    public int mediumFinishedWithClassesMask => _mediumFinishedWithClassesMask;
    public int hardFinishedWithClassesMask => _hardFinishedWithClassesMask;

    /// <summary>
    /// An undefined difficulty takes the Easy arm instead of throwing, here and in the switches
    /// below. A new difficulty would therefore quietly get Easy figures until each switch and
    /// IsEasy know about it.
    /// </summary>
    public int GetExp(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumExp,
            MetaStageDifficulty.Hard => hardExp,
            _ => easyExp,
        };

    /// <summary>
    /// Pairs with GetCoinsMax as the ends of a range. MetaProduct.ValueProp averages the Easy pair:
    /// 10 and 20 with a valueFloat of 2 make a pack of 30 coins.
    /// </summary>
    public float GetCoinsMin(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumCoinsMin,
            MetaStageDifficulty.Hard => hardCoinsMin,
            _ => easyCoinsMin,
        };

    public float GetCoinsMax(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumCoinsMax,
            MetaStageDifficulty.Hard => hardCoinsMax,
            _ => easyCoinsMax,
        };

    public MetaItem? GetChanceItem(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumChanceItem,
            MetaStageDifficulty.Hard => hardChanceItem,
            _ => easyChanceItem,
        };

    /// <summary>
    /// Reports the stored flag without checking wins, so a rift closed by its own win gives false
    /// for Easy.
    /// </summary>
    public bool GetUnlocked(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumUnlocked,
            MetaStageDifficulty.Hard => hardUnlocked,
            _ => easyUnlocked,
        };

    public int GetAttempts(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumAttempts,
            MetaStageDifficulty.Hard => hardAttempts,
            _ => easyAttempts,
        };

    /// <summary>
    /// Easy is read through the virtual property, so an override in a subclass also takes effect
    /// here.
    /// </summary>
    public int GetGrinds(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumGrinds,
            MetaStageDifficulty.Hard => hardGrinds,
            _ => easyGrinds,
        };

    public int GetStars(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumStars,
            MetaStageDifficulty.Hard => hardStars,
            _ => easyStars,
        };

    public int GetStarsShown(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumStarsShown,
            MetaStageDifficulty.Hard => hardStarsShown,
            _ => easyStarsShown,
        };

    /// <summary>
    /// Does not look at easyGrinds, so the chest is returned after the first win too, and the
    /// caller has to check whether it is still due. Null means either a harder difficulty or an
    /// Easy setting with no chest.
    /// </summary>
    public MetaRewardChest? GetFirstChest(MetaStageDifficulty d) =>
        IsEasy(d) ? easyFirstChest : null;

    public MetaChestContent? GetFirstChestContent(MetaStageDifficulty d) =>
        IsEasy(d) ? easyFirstChestContent : null;

    public Board.Provider.M3FixedBoard? GetFixedBoard(MetaStageDifficulty d) =>
        IsEasy(d) ? easyFixedBoard : null;

    /// <summary>The in-battle tutorial runs until the first Easy win.</summary>
    public Marrowick.Engine.Scenes.SceneObject? GetTutorial(MetaStageDifficulty d) =>
        IsEasy(d) && easyGrinds == 0 ? easyTutorial : null;

    /// <summary>
    /// Phrased as neither Medium nor Hard to agree with the default arms of the switches, so an
    /// undefined value gets Easy's chest and board together with Easy's experience and coins.
    /// </summary>
    static bool IsEasy(MetaStageDifficulty d) =>
        d is not (MetaStageDifficulty.Medium or MetaStageDifficulty.Hard);
}
