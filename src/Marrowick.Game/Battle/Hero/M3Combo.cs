using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Hero;

/// <summary>The combo display of a fight and the routine that turns a move's combo level into a bonus.</summary>
public partial class M3Combo : Component
{
    /// <summary>The display's times, in seconds.</summary>
    public sealed class Timings
    {
        public float labelAnimDuration = 0.3f;
        public float duration = 1.5f;
        public float fxInterval = 0.1f;
        public float fxDelay = 0.2f;
        public float fadeDuration = 0.5f;
    }

    /// <summary>The combo word of each level from 2 on; the last serves every higher level.</summary>
    public static readonly string[] strComboDesc =
    [
        "Great!",
        "Awesome!",
        "Super!",
        "Epic!",
        "Legendary!",
    ];

    public Timings timings = new();
    public Curve sizeOverTime = Curve.Constant(1);
    public Curve alphaOverTime = Curve.Constant(1);
    public Curve alphaFadeOverTime = Curve.Linear(0, 1, 1, 0);

    /// <summary>One trail per element, by element number.</summary>
    public List<M3OrbParticle?> comboTrailFxTemplates = new();
    public Transform? fxStartPosition;
    public Label? textComboValue;
    public Label? textComboDesc;
    public M3SmartLabel? scaledLabels;

    /// <summary>One picture per level from 2 on; the last serves all higher levels.</summary>
    public List<Image> comboXX = new();
    public M3WoundText? comboMultiplierText;
    public M3WoundText? comboMultiplierTextRCV;

    [NotCopied]
    public int comboLevel;

    [NotCopied]
    public int fxComboActive;

    [NotCopied]
    readonly List<Image> images = new();

    [NotCopied]
    readonly List<Label> texts = new();

    public int Level => comboLevel;

    public bool IsValid => textComboDesc.Exists() && textComboValue.Exists() && comboXX.Count > 0;

    /// <summary>The word of a level of 2 or more.</summary>
    public static string DescriptionOf(int level) =>
        strComboDesc[Math.Clamp(level - 2, 0, strComboDesc.Length - 1)];

    /// <summary>The multiplier a level stands for, as the floating text writes it.</summary>
    public static string MultiplierText(int level) =>
        "x"
        + ((level - 1) * 0.25f + 1).ToString(
            "0.00",
            System.Globalization.CultureInfo.InvariantCulture
        );

    protected override void OnFirstFrame()
    {
        SceneObject.FindAllInChildren(images, includeInactive: true);
        SceneObject.FindAllInChildren(texts, includeInactive: true);
    }

    public void UpdateCombo(int level)
    {
        comboLevel = level;
        if (!IsValid)
            return;
        if (level <= 1)
        {
            SceneObject.SetActive(false);
            if (scaledLabels.Exists())
                scaledLabels!.BackToBase(0);
            return;
        }
        Transform.LocalScale = System.Numerics.Vector3.One;
        SetAlpha(1);
        SceneObject.SetActive(true);
        int shown = Math.Min(level - 2, comboXX.Count - 1);
        for (int i = 0; i < comboXX.Count; i++)
            comboXX[i].SceneObject.SetActive(i == shown);
        textComboValue!.Text = Helpers.Number(level) + "x";
        textComboDesc!.Text = DescriptionOf(level);
        if (scaledLabels.Exists())
            scaledLabels!.AddValue(100, timings.labelAnimDuration);
    }

    public void SetAlpha(float alpha)
    {
        foreach (var image in images)
            if (image.Exists())
                image.Colour = image.Colour with { A = alpha };
        foreach (var text in texts)
            if (text.Exists())
                text.Colour = text.Colour with { A = alpha };
    }

    public void FadeOut()
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(CoAnimateCombo(false));
    }
}
