namespace Marrowick.Engine.Ui;

/// <summary>A component that changes the vertices of the graphic on its object after the graphic filled them.</summary>
public interface IMeshEffect
{
    void Modify(QuadMesh mesh);
}
