using Marrowick.Content.Art;
using Marrowick.Content.Locales;
using Marrowick.Content.Sounds;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content;

/// <summary>What one running game's scenes are built from: its sounds and locales, registered in its asset store.</summary>
public sealed class GameContent
{
    public GameContent(Runtime runtime, string assetsFolder)
    {
        var store = Store.Current;
        ArtAssets.Register(store, assetsFolder);
        Audio = new GameAudio(store);
        Locales = LocaleFiles.Load();
        foreach (var locale in Locales)
            store.Register("Locales/" + locale.localeCode, () => locale);
    }

    public GameAudio Audio { get; }

    public List<LocaleData> Locales { get; }
}
