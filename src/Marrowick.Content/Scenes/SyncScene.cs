using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.MetaModel;

namespace Marrowick.Content.Scenes;

/// <summary>Build index 1: the application's managers, each on a root object of its own, and the hand-over to the meta scene.</summary>
static class SyncScene
{
    public static void Build(GameContent content)
    {
        new SceneObject("SceneLoader").Add<SceneLoader>(l =>
        {
            l.syncScene = SceneNames.Sync;
            l.metaScene = SceneNames.Meta;
            l.match3Scene = SceneNames.Match3;
        });
        new SceneObject("LocaleSystem").Add<LocaleSystem>(l =>
        {
            l.workbook = "assets/locales";
            l.locales = [.. content.Locales];
        });
        new SceneObject("AudioManager").Add<AudioManager>();
        new SceneObject("SequenceManager").Add<SequenceManager>();
        new SceneObject("Sync").Add<Sync>();
    }
}
