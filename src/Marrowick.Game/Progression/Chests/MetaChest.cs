using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Chests;

/// <summary>The base of every chest: where it stands in its reward cycle.</summary>
[WorkbookLoad("Chests"), WorkbookAssetPath("Chests")]
public class MetaChest : MetaObject
{
#pragma warning disable CS0169 // Persisted state; the rules come with the progression.
    [MetaData]
    int _rewardIndexInCycle;

    [MetaData]
    int _indexinCycle;

    [MetaData]
    float _currentForcedInSequence;
#pragma warning restore CS0169
}
