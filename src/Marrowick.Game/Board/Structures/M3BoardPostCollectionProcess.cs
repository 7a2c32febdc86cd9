using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Structures;

/// <summary>A process the structures manager calls around the collapse of each structure.</summary>
public class M3BoardPostCollectionProcess : Component
{
    public virtual void OnPreRemoveStructure(NM3StructureBase structure) { }

    public virtual void OnPostRemoveStructure() { }
}
