/*
 * Checks the geometry of the laid-out armory by comparing edges in world space. Each test opens an
 * ArmoryScreen, looks up the objects it needs and passes them to Span, which reduces a rectangle
 * to its bottom and top Y. Y grows upwards, so of two neighbours the lower one has the smaller
 * values.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using static Marrowick.Game.Tests.Screens.Armory.ArmoryScreen;

namespace Marrowick.Game.Tests.Screens.Armory;

public class ArmoryLayoutTests
{
    [Fact]
    public void A_selected_grid_cards_use_and_upgrade_stand_on_the_card_clear_of_the_next_row()
    {
        using var armory = new ArmoryScreen(_ =>
        {
            Item("Item_PaladinWeaponRare").count = 3;
            Item("Item_PaladinArmourRare").count = 1;
        });
        var hub = armory.Hub;
        var card = armory.GridCard(Item("Item_PaladinWeaponRare"))!;
        var below = armory.GridCard(Item("Item_PaladinArmourRare"))!;
        // Wheeled down until the card stands in the middle of the screen.
        for (int i = 0; i < 30 && HubGame.CentreOf(card).Y < 480; i++)
        {
            hub.Game.Wheel(new(288, 512), -2);
            hub.Game.Step(10);
        }
        hub.Tap(card);
        var selectable = Selectable(card);
        Assert.True(selectable.useButton!.SceneObject.ActiveInHierarchy);
        Assert.True(selectable.upgradeButton!.SceneObject.ActiveInHierarchy);

        var (cardBottom, cardTop) = Span(card.SceneObject);
        var (actionsBottom, actionsTop) = Span(selectable.selectedNode!);
        var (_, belowTop) = Span(below.SceneObject);
        Assert.True(
            actionsBottom >= cardBottom && actionsTop <= cardTop,
            $"actions {actionsBottom}..{actionsTop} on a card {cardBottom}..{cardTop}"
        );
        Assert.True(actionsBottom > belowTop, "the actions reach the next row");
        // The card's middle stays free: a second tap there lets the card go.
        Assert.True(actionsTop < (cardBottom + cardTop) / 2, "the actions cover the card's middle");
        hub.Tap(card);
        Assert.False(selectable.selected);
    }

    [Fact]
    public void With_one_class_the_items_panel_meets_the_class_panel_with_no_bare_band_between()
    {
        using var armory = new ArmoryScreen();
        var content = armory.Armory.SceneObject;
        var (classBottom, _) = Span(content.FindNamed("Hero class")!);
        var (_, itemsTop) = Span(content.FindNamed("Items")!);
        // The difference is positive for a gap and negative for an overlap: a class panel ending
        // at 300 over items starting at 299.5 gives 0.5 and passes, while a gap of 2 fails.
        Assert.InRange(classBottom - itemsTop, -0.5f, 1);
    }

    static (float bottom, float top) Span(SceneObject obj)
    {
        // The four corners go into a stack buffer; the first carries the bottom edge and the
        // second the top, which describes the full height only while the rectangle is not rotated.
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.Rect!.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }
}
