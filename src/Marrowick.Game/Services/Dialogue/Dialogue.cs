using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Dialogue;

/// <summary>A short scripted conversation: lines of speakers, played in order.</summary>
public sealed class Dialogue : IAsset
{
    public List<DialogueEntry> m_Entries = new();

    public IReadOnlyList<DialogueEntry> entries => m_Entries;
}
