namespace Marrowick.Engine.Hosting;

/// <summary>Checks that a name taken from data is a plain file name, never a path out of the data folder.</summary>
public static class FileName
{
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > 200)
            return false;
        if (name.Contains("..", StringComparison.Ordinal))
            return false;
        foreach (char c in name)
            if (c is '/' or '\\' or ':' or '\0' || char.IsControl(c))
                return false;
        return true;
    }
}
