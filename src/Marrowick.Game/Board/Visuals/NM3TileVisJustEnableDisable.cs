namespace Marrowick.Game.Board.Visuals;

/// <summary>A state that only shows its object and puts the picture home.</summary>
public class NM3TileVisJustEnableDisable : NM3TileVisBase
{
    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        SnapPictureHome();
    }
}
