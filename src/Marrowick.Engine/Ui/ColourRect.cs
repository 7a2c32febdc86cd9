namespace Marrowick.Engine.Ui;

/// <summary>A rectangle of plain colour; at alpha 0 it still takes hits, as a tap catcher.</summary>
public class ColourRect : Graphic;
