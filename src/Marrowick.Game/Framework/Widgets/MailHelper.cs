/*
 * Builds a mailto link from a recipient, subject and body and passes it to the application to
 * open.
 */
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>Opens the mail app with a message to write.</summary>
public static class MailHelper
{
    /// <summary>
    /// Subject and body are escaped so that an ampersand or space in them cannot end the field
    /// early.
    /// </summary>
    public static UrlOpening SendMail(string recipient, string subject, string body) =>
        Application.OpenUrl(
            "mailto:" + recipient + "?subject=" + Escape(subject) + "&body=" + Escape(body)
        );

    /// <summary>Percent-encodes the UTF-8 bytes of a text, leaving the unreserved characters of a link as they are.</summary>
    public static string Escape(string text)
    {
        const string hex = "0123456789ABCDEF";
        // A byte becomes at most three characters, so ASCII text fits this capacity; other text
        // may make the builder grow.
        var result = new StringBuilder(text.Length * 3);
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            // Each byte is handled alone, so a space gives %20 and "é", two bytes in UTF-8, gives
            // %C3%A9.
            if (IsUnreserved(b))
                result.Append((char)b);
            else
                result.Append('%').Append(hex[b >> 4]).Append(hex[b & 15]);
        }
        return result.ToString();
    }

    /// <summary>
    /// Accepts only ASCII values, which is why the caller can cast an accepted byte straight to a
    /// character.
    /// </summary>
    static bool IsUnreserved(byte b) =>
        b
            is >= (byte)'A'
                and <= (byte)'Z'
                or >= (byte)'a'
                and <= (byte)'z'
                or >= (byte)'0'
                and <= (byte)'9'
                or (byte)'-'
                or (byte)'_'
                or (byte)'.'
                or (byte)'~'
                or (byte)'!'
                or (byte)'*'
                or (byte)'\''
                or (byte)'('
                or (byte)')';
}
