using Marrowick.Engine.Hosting;

namespace Marrowick.Game.MetaModel.Save;

/// <summary>
/// The previous version's save, which is never read: only found, compensated with gems and deleted, once, at the
/// first start after an update.
/// </summary>
public static class OldMeta_SaveHandler
{
    public const string OldSaveFile = "/meta.save";

    /// <summary>The old save's name in the data folder's file store.</summary>
    public static string OldSaveFilePath => OldSaveFile[1..];

    public static bool HasOldSave()
    {
        try
        {
            return Runtime.Current?.Host.Files.Exists(OldSaveFilePath) ?? false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static bool RemoveOldSave()
    {
        try
        {
            return Runtime.Current?.Host.Files.Delete(OldSaveFilePath) ?? false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The gems an old save is worth.</summary>
    public static int GetPremiumCurrencyWorthFromOldSave() => 2500;
}
