using Marrowick.Engine.Animation;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Quests;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Testing;
using TutorialRoot = Marrowick.Game.Services.Tutorial.Tutorial;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>The managers a tutorial runs among, in a game that stands in the meta scene, with the screens' own windows and a way to build trees and views.</summary>
sealed class TutorialWorld : IDisposable
{
    public readonly TestGame game;

    public TutorialWorld()
    {
        game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            // The cards ask the meta root for the slots an item can go in: one for the kind the tests' items are.
            Store.Current.Register("Meta/MetaItemSlot/Slot", () => new MetaItemSlot());
            rt.Scenes.Register(new SceneDefinition("Sync", _ => BuildSync()));
            rt.Scenes.Register(new SceneDefinition("Meta", _ => { }));
            rt.Scenes.Register(new SceneDefinition("Match3", _ => { }));
            rt.Scenes.LoadAsync("Sync");
        });
        game.WaitUntil(() =>
            SceneLoader.HasInstance
            && !SceneLoader.Instance!.loading
            && Meta.Instance is { Loaded: true }
        );
        SwitchTo("Meta");
    }

    static void BuildSync()
    {
        new SceneObject("SceneLoader").Add<SceneLoader>();
        new SceneObject("InputManager").Add<InputManager>();
        new SceneObject("SequenceManager").Add<SequenceManager>();
        new SceneObject("TutorialManager").Add<TutorialManager>();
        var meta = new SceneObject("Meta");
        meta.Add<MetaConsts>();
        // A card reads the next level's cards and coins: one level up is enough.
        var balance = meta.Add<MetaBalance>();
        foreach (
            var rows in new[] { balance.itemsLevelUpRequirementsData, balance.itemsUpgradeCostData }
        )
            rows.AddRange([new() { Lvl = 1, Common = 1 }, new() { Lvl = 2, Common = 2 }]);
        meta.Add<Meta>();
        var manager = new SceneObject("WindowManager", rect: true);
        manager.Add<Canvas>();
        manager.Add<WindowManager>();
        Window<ItemWindow>(manager);
        Window<LocationWindow>(manager);
        Window<QuestWindow>(manager);
        Window<ChooseClassWindow>(manager);
        Window<ChestWindow>(manager);
    }

    static void Window<T>(SceneObject manager)
        where T : Window, new()
    {
        var o = new SceneObject(typeof(T).Name, manager.Transform, rect: true);
        o.SetActive(false);
        o.Add<Canvas>();
        o.Add<T>();
    }

    public WindowManager windows => WindowManager.Instance!;

    public void SwitchTo(string scene)
    {
        SceneLoader.Instance!.SwitchTo(scene, SceneLoader.Priority.Default);
        game.WaitUntil(() =>
            !SceneLoader.Instance!.loading && game.Runtime.Scenes.Active?.Name == scene
        );
    }

    /// <summary>A tutorial template whose root is set up by the caller; elements are added below it.</summary>
    public static TutorialRoot Template(Action<TutorialRoot>? setUp = null)
    {
        var root = SceneObject.Template("Tutorial").Add<TutorialRoot>();
        setUp?.Invoke(root);
        return root;
    }

    /// <summary>Adds an element on a new child of the parent (a template object or a live one).</summary>
    public static T Under<T>(Component parent, string name, Action<T>? setUp = null)
        where T : Element, new()
    {
        var element = new SceneObject(name, parent.Transform).Add<T>();
        setUp?.Invoke(element);
        return element;
    }

    /// <summary>Starts a copy of the template and runs its first frame.</summary>
    public TutorialRoot Start(TutorialRoot template, Action? completed = null)
    {
        var made = TutorialManager.CreateTutorial(template, completed)!;
        game.Step();
        return made;
    }

    /// <summary>A template indicator: a plain object with an indicator, its visibility readable.</summary>
    public static Indicator IndicatorTemplate()
    {
        var o = SceneObject.Template("Pointer", rect: true);
        return o.Add<Indicator>();
    }

    /// <summary>A registered group on the meta scene's canvas, for views to live under.</summary>
    public static SceneObject Group(string name)
    {
        var o = new SceneObject(name, rect: true);
        o.Add<Canvas>();
        o.Add<NamedObject>(n => n.globalName = name);
        return o;
    }

    public static T View<T>(SceneObject group, MetaObject? shown, string name = "View")
        where T : MetaView, new()
    {
        var view = new SceneObject(name, group.Transform, rect: true).Add<T>();
        view.SetObject(shown);
        return view;
    }

    /// <summary>An item card as the screens make one: the card and its selection on one object, with its four action buttons, shown by the card's own rule.</summary>
    public static MetaItemViewSelectable Card(
        SceneObject group,
        MetaItem item,
        string name = "Card"
    )
    {
        var o = new SceneObject(name, group.Transform, rect: true);
        o.Add<MetaItemView>();
        var card = o.Add<MetaItemViewSelectable>();
        card.useButton = Button(card, "Use");
        card.swapButton = Button(card, "Swap");
        card.viewButton = Button(card, "View");
        card.upgradeButton = Button(card, "Upgrade");
        o.Get<MetaItemView>()!.SetObject(item);
        card.SetObject(item);
        return card;
    }

    public static Button Button(Component parent, string name = "Button")
    {
        var o = new SceneObject(name, parent.Transform, rect: true);
        o.Add<ColourRect>();
        return o.Add<Button>();
    }

    public void Dispose() => game.Dispose();
}
