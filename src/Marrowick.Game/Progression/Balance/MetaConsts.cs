using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Balance;

/// <summary>Game-wide presentation constants: rarity colours and weights, unlock levels and inline-icon texts.</summary>
public sealed partial class MetaConsts : MetaComponent<MetaConsts>
{
    /// <summary>The zero-width no-break space that keeps repeated icons apart.</summary>
    public const string Separator = "\uFEFF";

    /// <summary>The one row of the constants sheet, copied into the fields below on creation.</summary>
    [WorkbookLoad("Constants")]
    public List<ConstantsData> constantsData = new();

    /// <summary>The battle label style of each element.</summary>
    [WorkbookLoad("ElementLabels")]
    public List<M3Labels> m3labels = new();

    public Colour[] textColorByRarity = new Colour[4];

    /// <summary>Each element's icon and orb picture, by the board's element number 0 to 5.</summary>
    public Sprite?[] elementsIcon = new Sprite?[6];
    public Sprite?[] elementsOrbIcon = new Sprite?[6];

    /// <summary>How strongly chests lean to each rarity when they order their rewards.</summary>
    public float[] elitarismByRarity = new float[4];

    public int shopUnlockLevel;
    public int pvpUnlockLevel;
    public string? starResourcePath;
    public string? skullResourcePath;
    public string? bronzeMedalResourcePath;
    public string? silverMedalResourcePath;
    public string? goldMedalResourcePath;

    public string[] starsTexts { get; private set; } = ["", "", ""];
    public string[] skullsTexts { get; private set; } = ["", "", ""];
    public string[] medalsTexts { get; private set; } = ["", "", ""];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (constantsData.Count > 0)
            constantsData[0].ApplyTo(this);
        starsTexts = Repeated(starResourcePath);
        skullsTexts = Repeated(skullResourcePath);
        medalsTexts =
        [
            Quad(bronzeMedalResourcePath),
            Quad(silverMedalResourcePath),
            Quad(goldMedalResourcePath),
        ];
    }

    static string Quad(string? icon) => "<quad name=" + icon + ">";

    static string[] Repeated(string? icon)
    {
        var one = Quad(icon);
        var two = one + Separator + one;
        return [one, two, two + Separator + one];
    }

    public string GetStarsText(int count) => Pick(starsTexts, count);

    public string GetSkullsText(int count) => Pick(skullsTexts, count);

    public string GetMedalText(int count) => Pick(medalsTexts, count);

    public string GetSkullsText(MetaStageDifficulty difficulty) =>
        GetSkullsText((int)difficulty + 1);

    public string GetSkullsText(MetaStageDifficultyWithAny difficulty) =>
        GetSkullsText((int)difficulty + 1);

    static string Pick(string[] texts, int count) => count is >= 1 and <= 3 ? texts[count - 1] : "";

    public Sprite? GetElementSprite(M3Orb element) => elementsIcon[(int)element];

    public Sprite? GetElementOrbSprite(M3Orb element) => elementsOrbIcon[(int)element];

    /// <summary>The first label of the element; the first label of all when the element has none.</summary>
    public M3Labels GetM3Label(M3Orb orb)
    {
        foreach (var label in m3labels)
            if (label.m_orb == orb)
                return label;
        return m3labels[0];
    }
}
