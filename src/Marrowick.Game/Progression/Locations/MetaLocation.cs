using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Locations;

/// <summary>A location of the map: its stages and which of its rewards were collected.</summary>
[WorkbookLoad("Locations"), WorkbookAssetPath("Locations")]
public class MetaLocation : MetaObject
{
    public const string easyUnlockedProperty = "easyUnlocked";

    /// <summary>The stages of the location, in map order.</summary>
    public List<MetaStage> stages = new();

    [MetaData(false, 9)]
    public bool[] rewardCollected = [];

    [MetaData]
    bool _easyUnlocked;

#pragma warning disable CS0169 // Persisted state; the rules come with the progression.
    [MetaData]
    bool _mediumUnlocked;

    [MetaData]
    bool _hardUnlocked;
#pragma warning restore CS0169

    public bool easyUnlocked
    {
        get => _easyUnlocked;
        set => PropertySetter(ref _easyUnlocked, value, easyUnlockedProperty);
    }
}
