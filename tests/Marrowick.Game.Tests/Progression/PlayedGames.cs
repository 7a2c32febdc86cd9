namespace Marrowick.Game.Tests.Progression;

/// <summary>
/// The tests that boot the whole game run one after another: side by side they would starve the thread pool that
/// tests of real sockets rely on.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PlayedGames
{
    public const string Name = "Played games";
}
