namespace Marrowick.Engine.Hosting;

/// <summary>Why the data folder's last write failed, as far as the system says.</summary>
public enum WriteFailure
{
    None = 0,
    Full = 1,
    ReadOnly = 2,
    Other = 3,
}
