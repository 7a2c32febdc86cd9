namespace Marrowick.Engine.Hosting;

/// <summary>
/// A link handed to the system's opener. The opener answers later, perhaps from another thread: the game polls it to
/// tell the player when nothing could open the link.
/// </summary>
public sealed class UrlOpening
{
    const int Waiting = 0,
        Done = 1,
        Refused = 2;

    volatile int state;

    /// <summary>The opener has answered, either way.</summary>
    public bool IsAnswered => state != Waiting;

    /// <summary>Nothing opened the link: no opener, or the opener found no program for it.</summary>
    public bool Failed => state == Refused;

    public void Answer(bool opened) => state = opened ? Done : Refused;

    public static UrlOpening Answered(bool opened)
    {
        var opening = new UrlOpening();
        opening.Answer(opened);
        return opening;
    }
}
