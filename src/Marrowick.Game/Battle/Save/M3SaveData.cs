namespace Marrowick.Game.Battle.Save;

/// <summary>The root of the battle save: everything an interrupted fight needs to resume.</summary>
public sealed class M3SaveData
{
    public int m3GameVersion;
    public int saveCurrentBattle;
    public int steps;
    public Match3Stats match3Stats = new();
    public M3SavePlayer player = new();
    public M3SaveBattle battle = new();
    public M3SaveBoard board = new();
    public M3SaveTutorial tutorial = new();

    public M3SaveData(int version) => m3GameVersion = version;
}
