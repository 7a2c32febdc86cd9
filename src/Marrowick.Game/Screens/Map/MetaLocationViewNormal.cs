using System.Collections;
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Map;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fliers;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// The marker of an ordinary location: its name, its Easy stars, the hero class one of its stages unlocks, and a badge
/// while the gold medal's gems wait. A tap rolls the map to it and opens its window, or says it is still locked.
/// </summary>
public class MetaLocationViewNormal : MetaLocationView
{
    public Label? displayNameText;
    public Colour displayNameUnlockedColor = Colour.White;
    public Colour displayNameLockedColor = Colour.White;

    /// <summary>Set: the marker writes the name and may show the badge; clear: only the name's colour follows the lock.</summary>
    public bool showMarkes = true;

    /// <summary>The short message that rises over a locked marker when it is tapped.</summary>
    public FloatingTextSpawner? inactiveMessage;

    public Image? heroImage;
    public SceneObject? heroBaseImage;
    public Image? bossImage;
    public SceneObject? bossBaseImage;

    /// <summary>How an icon of a stage not yet open is drawn.</summary>
    public DrawMaterial graymaterial = DrawMaterial.Grey;

    /// <summary>The card picture of each hero class, by class; set by the content.</summary>
    public SceneObject? easy3;
    public SceneObject? easyLocked;
    public Label? locationStarsText;

    public SceneObject? exclamationMark;
    public Label? rewardGemsText;

    /// <summary>A picture copied under the gem counter to fly there when the medal's gems are collected.</summary>
    public RewardFlier? rewardFlier;

    [NotCopied]
    MetaLocation? flyingFor;

    public const string GemsCounterName = "Gems_top_bar";

    [NotCopied]
    public bool rewardInMotion;

    public CanvasGroup? unlockAdd;
    public AudioSample? unlockSFX;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        Helpers.SetActiveSceneObject(unlockAdd, false);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (lockLockationView || GetObject() is not { } location)
            return;
        Helpers.SetActive(exclamationMark, false);
        bool unlocked = IsUnlocked(location);
        if (showMarkes)
        {
            if (
                location.IsRewardAvailable(MetaStageDifficulty.Easy, MetaLocationState.Gold)
                && !rewardInMotion
                && exclamationMark != null
            )
            {
                Helpers.SetText(rewardGemsText, "x" + Helpers.Number(location.easyGoldReward));
                exclamationMark.SetActive(true);
            }
            Helpers.SetText(displayNameText, location.displayName);
        }
        else if (displayNameText != null)
            displayNameText.Colour = unlocked ? displayNameUnlockedColor : displayNameLockedColor;
        interactable = unlocked;
        Helpers.SetActive(easy3, unlocked);
        Helpers.SetActive(easyLocked, !unlocked);
        if (unlocked)
            Helpers.SetText(
                locationStarsText,
                Helpers.Number(location.easyStars) + "/" + Helpers.Number(location.totalStars)
            );
        ShowUnlockIcons(location);
    }

    // The hero class and the boss that a stage of this location brings, greyed until that stage opens.
    void ShowUnlockIcons(MetaLocation location)
    {
        Helpers.SetActive(heroBaseImage, false);
        Helpers.SetActive(bossBaseImage, false);
        var all = MetaItem.All;
        var bosses = Meta.Live?.FindObjects<MetaBoss>() ?? [];
        foreach (var stage in location.stages)
        {
            var material = stage.easyUnlocked ? DrawMaterial.Normal : graymaterial;
            foreach (var item in all)
                if (
                    item is MetaClassSet set
                    && set.set != MetaClass.Soon
                    && !set.itemUnlocked
                    && set.unlockAfterStageOfIndex == stage.globalIndex
                    && heroImage != null
                )
                {
                    heroImage.Sprite = set.heroCardIcon;
                    heroImage.Material = material;
                    Helpers.SetActive(heroBaseImage, true);
                }
            // A boss no stage shows has no place on the map.
            foreach (var boss in bosses)
                if (
                    boss.UnlockStageIndex is >= 0 and var at
                    && at == stage.globalIndex
                    && bossImage != null
                )
                {
                    bossImage.Sprite = boss.mapIcon;
                    bossImage.Material = material;
                    Helpers.SetActive(bossBaseImage, true);
                }
        }
    }

    public override bool HandleInteraction(
        MetaStageDifficulty? difficulty,
        MetaStage? stage,
        bool force
    )
    {
        if (GetObject() is not { } location)
            return false;
        if (!force && exclamationMark.Exists() && exclamationMark.ActiveSelf)
        {
            CollectGoldReward(location);
            return false;
        }
        map?.ScrollToShow(location);
        if (MapComponent.Instance is { } component)
            component.lastLocation = location;
        if (IsUnlocked(location))
            WindowManager.Instance?.OpenWindow<LocationWindow>(
                new LocationWindowContext(location, difficulty, stage)
            );
        else
            SpawnMessage(inactiveMessage);
        return true;
    }

    /// <summary>
    /// The short message over a locked marker. It floats where its template stands, over the marker's plate on the
    /// interface, since the marker itself is part of the 3D drum.
    /// </summary>
    internal static FloatingText? SpawnMessage(FloatingTextSpawner? spawner) =>
        spawner?.template?.Transform.Parent is { } over ? spawner.Spawn(over.SceneObject) : null;

    void CollectGoldReward(MetaLocation location)
    {
        var gems = NamedObject.Find(GemsCounterName);
        if (rewardFlier == null || gems == null || exclamationMark == null)
        {
            location.CollectReward(MetaStageDifficulty.Easy, MetaLocationState.Gold);
            return;
        }
        var flier = Instantiation.Instantiate(rewardFlier, gems.Transform);
        flier.SceneObject.SetActive(true);
        flier.Transform.Position = MapToInterface(exclamationMark.Transform.Position);
        flyingFor = location;
        flier.OnReachedDestinationOrDestroy += OnGemsReached;
        flier.Initialize(gems.Transform.Position, 0);
        rewardInMotion = true;
        exclamationMark.SetActive(false);
    }

    // Heard once, at arrival or when the flier goes first: only then are the gems credited.
    void OnGemsReached(RewardFlier flier)
    {
        flier.OnReachedDestinationOrDestroy -= OnGemsReached;
        flyingFor?.CollectReward(MetaStageDifficulty.Easy, MetaLocationState.Gold);
        flyingFor = null;
        rewardInMotion = false;
    }

    /// <summary>A point of the map, seen by the map's camera, at the same place on the screen for the interface camera.</summary>
    static Vector3 MapToInterface(Vector3 point)
    {
        var from = NamedObject.Find(Arena.ArenaNotificator.MapCameraName)?.Get<Camera>();
        var to = NamedObject.Find(Arena.ArenaNotificator.UiCameraName)?.Get<Camera>();
        return from != null && to != null
            ? to.ScreenToWorldPoint(from.WorldToScreenPoint(point))
            : point;
    }

    public override IEnumerator UnlockSequencePre() => UnlockFlashIn(unlockAdd, unlockSFX);

    public override IEnumerator UnlockSequencePost() => UnlockFlashOut(unlockAdd);
}
