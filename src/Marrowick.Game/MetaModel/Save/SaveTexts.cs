/*
 * Builds the messages about loading and saving progress. Each public member picks a text key from
 * the outcome it is given, and Text looks that key up in the current locale or falls back to the
 * built-in English. Placeholders such as {file} and {why} are filled in after the lookup, so a
 * translation can put them anywhere in its sentence.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Game.MetaModel.Save;

/// <summary>What the player is told about their progress file, in the current language.</summary>
public static class SaveTexts
{
    /// <summary>What became of a newest save that was not read, and whether the last good one took its place.</summary>
    public static string AfterLoad(bool existed, bool restored, string? keptAs, string? setAsideAs)
    {
        // The first match wins: a missing file outranks everything, and a name set aside outranks
        // a name kept. For example, an existing file with only keptAs given and restored true
        // picks "save.restored.kept".
        string key =
            !existed ? "save.restored.missing"
            : setAsideAs != null ? (restored ? "save.restored.setAside" : "save.setAside")
            : keptAs != null ? (restored ? "save.restored.kept" : "save.notRestored")
            : restored ? "save.restored"
            : "save.unreadable";
        // Follows the same preference as the key, so the name shown belongs to the message chosen.
        // Texts without {file} pass through unchanged.
        return Text(key).Replace("{file}", setAsideAs ?? keptAs ?? "");
    }

    /// <summary>
    /// The reason is a text of its own, looked up separately and put inside the sentence; a failure
    /// other than the two named gets the general reason.
    /// </summary>
    public static string CannotSave(WriteFailure why) =>
        Text("save.cannotSave")
            .Replace(
                "{why}",
                Text(
                    why switch
                    {
                        WriteFailure.Full => "save.why.full",
                        WriteFailure.ReadOnly => "save.why.readOnly",
                        _ => "save.why.other",
                    }
                )
            );

    public static string SavingAgain => Text("save.again");

    /// <summary>
    /// A lookup that returns the key itself counts as not found, as does a missing locale system. A
    /// key that English does not know either is shown as it stands.
    /// </summary>
    static string Text(string key) =>
        LocaleSystem.InstanceOrNone?.ResolveKey(key, null) is { } text && text != key
            ? text
            : English(key);

    // The texts as shipped, for a start whose locale files are not there.
    static string English(string key) =>
        key switch
        {
            "save.restored.kept" =>
                "Your progress file was damaged. The progress saved before it has been restored; the damaged file is kept as {file}.",
            "save.restored" =>
                "Your progress file could not be read. The progress saved before it has been restored.",
            "save.restored.setAside" =>
                "Your progress file could not be read. It has been set aside as {file}, and the progress saved before it has been restored.",
            "save.restored.missing" =>
                "Your progress file was missing. The progress saved before it has been restored.",
            "save.notRestored" =>
                "Your progress file was damaged and no earlier copy could be read, so the game goes on from what could be read. The damaged file is kept as {file}.",
            "save.setAside" =>
                "Your progress file could not be read and no earlier copy could either. It has been set aside as {file}, and the game begins anew.",
            "save.unreadable" =>
                "Your progress file cannot be read, so it is not written over. Progress made now is not saved until it can be.",
            "save.cannotSave" =>
                "Progress cannot be saved: {why}. The game keeps trying, and nothing saved before is lost.",
            "save.why.full" => "the disk is full",
            "save.why.readOnly" => "the data folder cannot be written to",
            "save.why.other" => "the data folder refused the file",
            "save.again" => "Progress is being saved again.",
            _ => key,
        };
}
