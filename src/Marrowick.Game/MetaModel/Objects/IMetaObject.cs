namespace Marrowick.Game.MetaModel.Objects;

/// <summary>Anything that has an id in the meta game.</summary>
public interface IMetaObject
{
    string metaID { get; }
}
