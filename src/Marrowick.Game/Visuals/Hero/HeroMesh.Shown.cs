using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Visuals.Hero;

public partial class HeroMesh
{
    static readonly EngineLocal<int[]> shownChanges = new(() => new int[1]);

    /// <summary>Counts the figures shown or hidden in this engine: a search that found none need not run again until it changes.</summary>
    public static int ShownChanges => shownChanges.Value[0];

    protected override void OnHidden() => shownChanges.Value[0]++;
}
