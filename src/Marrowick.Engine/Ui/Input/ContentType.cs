namespace Marrowick.Engine.Ui.Input;

/// <summary>What a text field lets the player type.</summary>
public enum ContentType : byte
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>The letters A to Z in either case and the digits.</summary>
    Alphanumeric,

    /// <summary>
    /// A person's name: letters, with single spaces, apostrophes and hyphens between them; each word starts with a
    /// capital letter.
    /// </summary>
    Name,
}

/// <summary>Which typed characters a content type takes, and how it changes them.</summary>
public static class ContentRules
{
    /// <summary>
    /// The character to insert between <paramref name="before"/> and <paramref name="after"/> ('\0' at either end of
    /// the text) for a typed <paramref name="c"/>, or '\0' when the content type refuses it.
    /// </summary>
    public static char Accept(ContentType type, char before, char after, char c)
    {
        if (char.IsControl(c) && c != '\n')
            return '\0';
        switch (type)
        {
            case ContentType.Alphanumeric:
                return c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' ? c : '\0';
            case ContentType.Name:
                return AcceptInName(before, after, c);
            default:
                return c;
        }
    }

    static char AcceptInName(char before, char after, char c)
    {
        if (char.IsLetter(c))
            return char.IsLetter(before) ? c : char.ToUpperInvariant(c);
        bool joiner = c is ' ' or '\'' or '-';
        // A joiner needs a letter before it and no joiner right after.
        if (joiner && char.IsLetter(before) && !IsJoiner(after))
            return c;
        return '\0';
    }

    static bool IsJoiner(char c) => c is ' ' or '\'' or '-';
}
