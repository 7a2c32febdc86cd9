using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Player;

/// <summary>The player: level, stamina cap, name; exactly one is loaded.</summary>
[WorkbookLoad("Players"), WorkbookAssetPath("Players")]
public class MetaPlayer : MetaObject
{
    public const string levelProperty = "level";
    public const string maxStaminaProperty = "maxStaminaProperty";
    public const string playerNameProperty = "playerName";
    public const string createdProperty = "created";

    [MetaData(1)]
    int _level;

    [MetaData]
    int _maxStamina;

    [MetaData("")]
    string _playerName = "";

    [MetaData]
    bool _created;

    public int level
    {
        get => _level;
        set => PropertySetter(ref _level, value, levelProperty);
    }

    public int maxStamina
    {
        get => _maxStamina;
        set => PropertySetter(ref _maxStamina, value, maxStaminaProperty);
    }

    public string playerName
    {
        get => _playerName;
        set => PropertySetter(ref _playerName, value, playerNameProperty);
    }

    public bool created
    {
        get => _created;
        set => PropertySetter(ref _created, value, createdProperty);
    }

    /// <summary>More than one player is broken design data that stops loading.</summary>
    static void MetaStaticAwake()
    {
        int count = Meta.Live?.FindObjects<MetaPlayer>().Length ?? 0;
        if (count > 1)
            throw new ArgumentException(string.Format("Found {0} MetaPlayers!", count));
    }
}
