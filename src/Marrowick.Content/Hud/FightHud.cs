using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Content.Hud;

/// <summary>The fight's head-up display as the fight scene lays it out, from the bottom: labels over the board, the hero's bar, the status bar at the top.</summary>
public sealed record FightHud(
    M3SmartLabel?[] Labels,
    M3SmartLabel Wound,
    M3HPBar HeroBar,
    M3StatusBar StatusBar,
    M3WoundFlare Flare,
    ElementsSchemeEnlarger Chart,
    M3WoundText DamageNumber,
    ProgressBar EnemyBar
)
{
    /// <summary>The hero's bar's middle: just over the board's top edge at 584.</summary>
    public const float HeroBarY = 600;

    /// <summary>The damage labels' middle, over the hero's bar.</summary>
    public const float LabelsY = 638;

    /// <summary>The hero's wound number's middle: just inside the stage's view, clear of the labels.</summary>
    public const float WoundY = 700;

    /// <summary>Builds every piece under a parent (the labels and the hero's bar stand in its world, in screen units).</summary>
    public static FightHud Build(Transform parent) =>
        new(
            DamageLabels.Row(parent, LabelsY),
            DamageLabels.Wound(parent, new Vector3(288, WoundY, 0)),
            HeroHealthBar.Build(parent, new Vector3(288, HeroBarY, 0)),
            StatusBarView.Build(parent),
            WoundFlareView.Build(parent),
            ElementChartView.Build(new Vector2(520, 916), new Vector2(288, 820), parent),
            DamageNumbers.EnemyTemplate(),
            EnemyHealthBar.Template()
        );
}
