namespace Marrowick.Engine.Animation;

/// <summary>What a layer of an animator is playing: the state's hashes and how far its clip has run.</summary>
public readonly record struct StateInfo(
    int NameHash,
    int TagHash,
    int FullPathHash,
    float NormalizedTime,
    float Length,
    bool Loop
)
{
    public bool IsTag(string tag) => TagHash == Animator.Hash(tag);

    public bool IsName(string name) =>
        NameHash == Animator.Hash(name) || FullPathHash == Animator.Hash(name);
}
