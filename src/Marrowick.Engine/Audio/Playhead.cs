namespace Marrowick.Engine.Audio;

/// <summary>Where one sound is in its clip, how fast it moves and how loud it is now.</summary>
internal struct Playhead
{
    public AudioClip? Clip;

    /// <summary>In clip frames.</summary>
    public double Position;

    /// <summary>Clip frames per output frame: pitch times the ratio of the rates.</summary>
    public double Step;

    public bool Loop;

    /// <summary>
    /// The gain applied at the end of the last block; it ramps toward each new target. Below zero it jumps straight
    /// to the target, as a clip played from its start needs no fade.
    /// </summary>
    public float Gain;

    /// <summary>Moves on by whole output frames; false when a clip that does not loop has run out.</summary>
    public bool Advance(int frames)
    {
        var length = Clip!.Frames;
        Position += Step * frames;
        return Wrap(length);
    }

    /// <summary>Folds the position back into a looping clip; false when a clip that does not loop has ended.</summary>
    public bool Wrap(int length)
    {
        if (Position < length)
            return true;
        if (!Loop || length == 0)
            return false;
        Position %= length;
        return true;
    }
}
