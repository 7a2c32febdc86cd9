/*
 * Builds all of a game's content in one constructor run, filling whichever store is current at
 * that moment. Art goes in first, then the workbook, whose objects the later steps pick out by
 * type and dress in place with effects, sounds and looks. The locales come last. The three
 * properties are set along the way and have no setters, so they stay fixed afterwards.
 */
using Marrowick.Content.Art;
using Marrowick.Content.Locales;
using Marrowick.Content.Sounds;
using Marrowick.Content.Workbook;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content;

/// <summary>What one running game's scenes are built from: its pictures, workbook, sounds and locales, registered in its asset store.</summary>
public sealed class GameContent
{
    public GameContent(Runtime runtime, string assetsFolder)
    {
        var store = Store.Current;
        ArtAssets.Register(store, assetsFolder);
        // Faults stop the start here, before any dressing; the art is already in the store by
        // then. The message gives the count and only the first fault, so the rest must be read
        // from Faults.
        if (!WorkbookStartup.Install(store, out var workbook))
            throw new InvalidOperationException(
                $"The workbook has {workbook.Faults.Count} faults, the first: {workbook.Faults[0]}"
            );
        Workbook = workbook;
        Board.StageBombs.Install(workbook);
        Tutorials.Battle.BattleTutorials.Install(workbook);
        Dialogue.CampaignDialogues.Dress(workbook);
        // Must come before the skill dressing and the ability sounds below, which are both handed
        // this object; moved after them, they would get null.
        Audio = new GameAudio(store);
        Skills.SkillDressing.Dress(
            workbook.Assets.Select(a => a.Object).OfType<Game.Abilities.Skills.MetaSkill>(),
            Audio
        );
        Skills.AbilityEffects.Dress(workbook.Assets.Select(a => a.Object));
        Skills.AbilitySounds.Dress(workbook.Assets.Select(a => a.Object), Audio);
        Tutorials.MetaTutorials.Dress(workbook.Assets.Select(a => a.Object).ToList());
        Models.Creatures.CreatureTemplates.Register(store);
        Models.Hero.HeroFigures.Register(store);
        Models.Hero.HeroTemplates.Dress(
            workbook.Assets.Select(a => a.Object).OfType<Game.Progression.Items.MetaItem>(),
            Game.Framework.Assets.LazyResourcesLoader.Shared
        );
        Chests.ChestKinds.Register(store);
        Chests.ChestKinds.Dress(
            workbook.Assets.Select(a => a.Object).OfType<Game.Progression.Chests.MetaChest>(),
            Game.Framework.Assets.LazyResourcesLoader.Shared
        );
        Shop.ShopTiles.Dress(
            workbook.Assets.Select(a => a.Object).OfType<Game.Progression.Shop.MetaProduct>()
        );
        Classes.ClassLooks.Dress(
            workbook.Assets.Select(a => a.Object).OfType<Game.Progression.Items.MetaClassSet>()
        );
        Locales = LocaleFiles.Load();
        // A locale with code "en" is stored as "Locales/en". The lambda captures its own pass's
        // locale, so a lookup returns the very object held in Locales, not a fresh load.
        foreach (var locale in Locales)
            store.Register("Locales/" + locale.localeCode, () => locale);
    }

    public GameAudio Audio { get; }

    /// <summary>The meta data objects and component tables of the built-in workbook, already in the store.</summary>
    public WorkbookContent Workbook { get; }

    public List<LocaleData> Locales { get; }
}
