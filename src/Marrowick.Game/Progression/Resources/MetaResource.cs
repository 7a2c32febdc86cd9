using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Resources;

/// <summary>A countable resource of the player (coins, gems, stamina): how many are held and how many were spent.</summary>
[WorkbookLoad("Resources"), WorkbookAssetPath("Res")]
public class MetaResource : MetaObject
{
    public const string countProperty = "count";
    public const string spentProperty = "spent";

    [MetaData]
    int _count;

    [MetaData]
    int _spent;

    public int count
    {
        get => _count;
        set => PropertySetter(ref _count, value, countProperty);
    }

    public int spent
    {
        get => _spent;
        set => PropertySetter(ref _spent, value, spentProperty);
    }
}
