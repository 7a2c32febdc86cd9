/*
 * Tracks a location's progress at three difficulties and turns collected stars into medals, a map
 * bar and gem rewards. The properties hold the last values set and go through PropertySetter,
 * while the methods recount from the stages when called. When a stage's stars change, the
 * location's dependency handler sets the star count here, and that change makes the location
 * recompute the matching state. Medals, bar and rewards share thresholds taken from totalStars, so
 * these must be changed together. Paid rewards are read here from rewardCollected and marked when
 * a reward is collected.
 */
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Locations;

public partial class MetaLocation
{
    /// <summary>
    /// These must stay constants: OnPropertyChanged uses the star names as case labels to choose
    /// which state to recompute.
    /// </summary>
    public const string easyUnlockedProperty = "easyUnlocked";
    public const string mediumUnlockedProperty = "mediumUnlocked";
    public const string hardUnlockedProperty = "hardUnlocked";
    public const string easyStarsProperty = "easyStars";
    public const string mediumStarsProperty = "mediumStars";
    public const string hardStarsProperty = "hardStars";
    public const string easyStateProperty = "easyState";
    public const string mediumStateProperty = "mediumState";
    public const string hardStateProperty = "hardState";
    public const string refreshViewProperty = "refreshView";
    public const string currentDifficultyLevelProperty = "currentDifficultyLevel";

    /// <summary>
    /// MetaStart writes the three unlock fields directly for the first two locations of the chain,
    /// which bypasses PropertySetter; later unlocks go through the properties.
    /// </summary>
    [MetaData]
    protected bool _easyUnlocked;

    [MetaData]
    protected bool _mediumUnlocked;

    [MetaData]
    protected bool _hardUnlocked;

    /// <summary>
    /// Star counts and states are derived from the stages and filled at the location's start, so
    /// they carry no MetaData.
    /// </summary>
    int _easyStars;
    int _mediumStars;
    int _hardStars;
    MetaLocationState _easyState;
    MetaLocationState _mediumState;
    MetaLocationState _hardState;
    /// <summary>
    /// Incremented after the unlock flags and star counts are updated, so a view that reacts to it
    /// reads the new values.
    /// </summary>
    int _refreshView;
    MetaStageDifficulty _currentDifficultyLevel;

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

    public MetaLocationState easyState
    {
        get => _easyState;
        set => PropertySetter(ref _easyState, value, easyStateProperty);
    }

    public MetaLocationState mediumState
    {
        get => _mediumState;
        set => PropertySetter(ref _mediumState, value, mediumStateProperty);
    }

    public MetaLocationState hardState
    {
        get => _hardState;
        set => PropertySetter(ref _hardState, value, hardStateProperty);
    }

    /// <summary>Raised whenever a stage of the location or a resource changes, so that views redraw.</summary>
    public int refreshView
    {
        get => _refreshView;
        set => PropertySetter(ref _refreshView, value, refreshViewProperty);
    }

    /// <summary>The difficulty chosen on the location window.</summary>
    public MetaStageDifficulty currentDifficultyLevel
    {
        get => _currentDifficultyLevel;
        set => PropertySetter(ref _currentDifficultyLevel, value, currentDifficultyLevelProperty);
    }

    public bool GetUnlocked(MetaStageDifficulty d) =>
        d switch
        {
            MetaStageDifficulty.Medium => mediumUnlocked,
            MetaStageDifficulty.Hard => hardUnlocked,
            _ => easyUnlocked,
        };

    /// <summary>The stars of the difficulty over the location's stages, or only those the map has shown.</summary>
    public int GetCollectedStars(MetaStageDifficulty d, bool onlyShown)
    {
        int sum = 0;
        // Medals and rewards pass false and so follow the stars earned; the shown count serves a
        // bar that may lag behind them. No stages give 0.
        foreach (var stage in stages)
            sum += onlyShown ? stage.GetStarsShown(d) : stage.GetStars(d);
        return sum;
    }

    /// <summary>Computed afresh: locked, or the medal that the stars reach.</summary>
    public MetaLocationState GetState(MetaStageDifficulty d)
    {
        if (!GetUnlocked(d))
            return MetaLocationState.Locked;
        // Recounted rather than read from the star property, so the result does not depend on that
        // property being up to date.
        int a = GetCollectedStars(d, false);
        int t = totalStars;
        if (a >= t)
            return MetaLocationState.Gold;
        // The casts drop fractions: five stages give 15 stars, so silver needs 11 (from 11.25) and
        // bronze 7 (from 7.5). Testing gold first lets each later test assume that the higher
        // medal was missed.
        if (a >= (int)(t * 0.75f))
            return MetaLocationState.Silver;
        if (a < (int)(t * 0.5f))
            return MetaLocationState.Unlocked;
        return MetaLocationState.Bronze;
    }

    /// <summary>The map's bar, 0 to 1, with bronze at a half, silver at three quarters and gold at the end.</summary>
    public float GetProgress(MetaStageDifficulty d, bool onlyShown)
    {
        int a = GetCollectedStars(d, onlyShown);
        int t = totalStars;
        // A location without stages has nothing to show; design data give every location a stage.
        if (t == 0)
            return 0f;
        int s = (int)(t * 0.75f);
        int h = (int)(t * 0.5f);
        // Each segment starts where the one below ends. With 15 stars, s is 11 and h is 7: 7 stars
        // give 0.5, 9 give 0.5 + 0.25 * 2 / 4 = 0.625, 11 give 0.75 and 15 give 1. The float
        // factor comes first, which keeps the division from being an integer one.
        if (a > s)
            return 0.75f + 0.25f * (a - s) / (t - s);
        if (a > h)
            return 0.5f + 0.25f * (a - h) / (s - h);
        return h == 0 ? 0f : 0.5f * a / h;
    }

    /// <summary>
    /// Rounds down exactly as GetState does, so a medal and its reward are reached at the same star
    /// count.
    /// </summary>
    public int GetRequiredStars(MetaLocationState reward) =>
        reward switch
        {
            MetaLocationState.Silver => (int)(totalStars * 0.75f),
            MetaLocationState.Gold => totalStars,
            _ => (int)(totalStars * 0.5f),
        };

    /// <summary>
    /// The wildcard arms come after Medium and Hard and so serve Easy. Locked and Unlocked are not
    /// medals and pay 0.
    /// </summary>
    public int GetRewardValue(MetaStageDifficulty d, MetaLocationState reward) =>
        (d, reward) switch
        {
            (MetaStageDifficulty.Medium, MetaLocationState.Bronze) => mediumBronzeReward,
            (MetaStageDifficulty.Medium, MetaLocationState.Silver) => mediumSilverReward,
            (MetaStageDifficulty.Medium, MetaLocationState.Gold) => mediumGoldReward,
            (MetaStageDifficulty.Hard, MetaLocationState.Bronze) => hardBronzeReward,
            (MetaStageDifficulty.Hard, MetaLocationState.Silver) => hardSilverReward,
            (MetaStageDifficulty.Hard, MetaLocationState.Gold) => hardGoldReward,
            (_, MetaLocationState.Bronze) => easyBronzeReward,
            (_, MetaLocationState.Silver) => easySilverReward,
            (_, MetaLocationState.Gold) => easyGoldReward,
            _ => 0,
        };

    /// <summary>
    /// Gives three neighbouring slots per difficulty: Easy Bronze is 2 + 0 - 2 = 0, Medium Bronze 2
    /// + 3 - 2 = 3, Hard Gold 4 + 6 - 2 = 8. The layout holds for Bronze to Gold only and rests on
    /// the numeric values of both enums.
    /// </summary>
    static int RewardSlot(MetaStageDifficulty d, MetaLocationState reward) =>
        (int)reward + 3 * (int)d - 2;

    public bool IsRewardCollected(MetaStageDifficulty d, MetaLocationState reward)
    {
        int at = RewardSlot(d, reward);
        // An index outside the array counts as not collected instead of throwing; Easy with
        // Unlocked gives -1, for example.
        return at >= 0 && at < rewardCollected.Length && rewardCollected[at];
    }

    public bool IsRewardAvailable(MetaStageDifficulty d, MetaLocationState reward) =>
        IsRewardAvailable(d, GetCollectedStars(d, false), reward);

    /// <summary>
    /// Takes the star count from the caller, so a count other than the current one can be tested.
    /// With 15 stars in total, 11 make an unpaid silver available but not gold.
    /// </summary>
    public bool IsRewardAvailable(
        MetaStageDifficulty d,
        int collectedStars,
        MetaLocationState reward
    ) => !IsRewardCollected(d, reward) && collectedStars >= GetRequiredStars(reward);

    /// <summary>Counts the location's stages and those won on Easy.</summary>
    public void GetAllAndFinishedLevels(out int finished, out int all)
    {
        all = stages.Count;
        finished = 0;
        foreach (var stage in stages)
            if (stage.easyGrinds > 0)
                finished++;
    }
}
