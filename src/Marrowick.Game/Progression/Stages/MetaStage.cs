using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Stages;

/// <summary>A stage of the map, played at three difficulties for stars.</summary>
[WorkbookLoad("Stages"), WorkbookAssetPath("Stages")]
public class MetaStage : MetaObject
{
    public virtual MetaStageType StageType => MetaStageType.Normal;

    /// <summary>The scene of the stage's own 3D set.</summary>
    [WorkbookAlias("Level")]
    public string sceneName = "";

#pragma warning disable CS0169, CS0649 // Persisted state, read and written by the save; rules come with the progression.
    [MetaData]
    int _easyStarsShown;

    [MetaData]
    int _easyStars;

    [MetaData]
    bool _easyUnlocked;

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
    bool _mediumUnlocked;

    [MetaData]
    int _mediumAttempts;

    [MetaData]
    int _mediumGrinds;

    [MetaData]
    int _hardStarsShown;

    [MetaData]
    int _hardStars;

    [MetaData]
    bool _hardUnlocked;

    [MetaData]
    int _hardAttempts;

    [MetaData]
    int _hardGrinds;
#pragma warning restore CS0169, CS0649
}
