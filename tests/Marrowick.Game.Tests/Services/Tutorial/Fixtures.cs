/*
 * Supplies the tutorial tests with windows, window contexts and views that hold plain data and
 * almost no behaviour. The tests and their helpers fill in the fields, and references stay null
 * until that happens. Nothing here reacts to a changed field.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Tests.Services.Tutorial;

// Small stand-ins for the screens' windows and views, with the class and member names the tutorials look for.

public sealed class ItemWindow : Window;

public sealed class ItemWindowContext
{
    public MetaItem? item;
}

public sealed class LocationWindow : Window
{
    public MetaStageDifficulty currentDifficulty;
}

public sealed class LocationWindowContext
{
    public MetaLocation? location;
}

public sealed class QuestWindow : Window;

public sealed class QuestWindowContext
{
    public MetaQuest? quest;
}

public sealed class ChooseClassWindow : Window;

public class MetaItemView : MetaView;

/// <summary>
/// Derives from MetaItemView, so a type test or search for that class also accepts this card. A
/// button stays null unless the card's builder assigns it.
/// </summary>
public sealed class MetaItemViewSelectable : MetaItemView
{
    public bool selected;
    public Button? useButton;
    public Button? swapButton;
    public Button? viewButton;
    public Button? upgradeButton;
}

public sealed class MetaItemSlotView : MetaView;

public sealed class MetaStageView : MetaView
{
    public Button? fightButton;
}

public sealed class MetaArenaStageView : MetaView
{
    public Button? fightButton;
}

public sealed class ScreenButton : Component
{
    public ScreenID targetScreen;
}

/// <summary>A list that needs the scroll it is told to show an object.</summary>
public sealed class FakeScrollable : Component, IMetaScrollable
{
    /// <summary>
    /// Returned unchanged for whichever object is asked about; zero unless a test sets it.
    /// </summary>
    public float needed;

    public float RequiredScrollToShow(MetaObject metaObject) => needed;
}
