namespace Marrowick.Game.MetaModel.Root;

/// <summary>
/// A meta object that every save written since the first holds an element for: a save without it lost the
/// player's progress and is read as damaged. Objects that an update may add stay off this list, since a save of
/// an earlier build lacks them and is still whole.
/// </summary>
public interface IInEverySave;
