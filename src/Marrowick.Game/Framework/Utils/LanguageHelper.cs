/*
 * Turns a language index into its code by position in a fixed table, and throws for an index
 * outside it.
 */
namespace Marrowick.Game.Framework.Utils;

/// <summary>Two-letter codes of the languages a device can report, by their index in the device's list.</summary>
public static class LanguageHelper
{
    /// <summary>
    /// The position is the lookup key, so inserting, removing or sorting entries changes the code
    /// of other languages; index 10, for example, must stay "en".
    /// </summary>
    static readonly string[] codes =
    [
        "af",
        "ar",
        "eu",
        "be",
        "bg",
        "ca",
        "zh",
        "cs",
        "da",
        "nl",
        "en",
        "et",
        "fo",
        "fi",
        "fr",
        "de",
        "el",
        "iw",
        "hu",
        "is",
        "in",
        "it",
        "ja",
        "ko",
        "lv",
        "lt",
        "no",
        "pl",
        "pt",
        "ro",
        "ru",
        "sh",
        "sk",
        "sl",
        "es",
        "sv",
        "th",
        "tr",
        "uk",
        "vi",
    ];

    /// <summary>
    /// Valid indexes are 0 to 39; a negative or larger one gives an ArgumentException that names
    /// the value.
    /// </summary>
    public static string To2DigitCode(int language) =>
        language >= 0 && language < codes.Length
            ? codes[language]
            : throw new ArgumentException(
                $"No two-letter code for language {language}.",
                nameof(language)
            );
}
