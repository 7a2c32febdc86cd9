namespace Marrowick.Game.Battle.Save;

/// <summary>The hero's record in the battle save.</summary>
public sealed class M3SavePlayer
{
    public int hp;
    public float distance;
    public List<int> skillCooldowns = new();
    public List<bool> skillToRecastOnLoad = new();
    public float[] position = new float[3];
    public float angle;
}
