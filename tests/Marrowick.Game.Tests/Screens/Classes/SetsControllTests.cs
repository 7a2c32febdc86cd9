/*
 * Checks that changing class through SetsControll leaves the main hand empty when the new class's
 * weapon is not owned, rather than keeping the old weapon.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Classes;

namespace Marrowick.Game.Tests.Screens.Classes;

public class SetsControllTests
{
    [Fact]
    public void Switching_to_a_class_whose_weapon_is_not_owned_empties_the_main_hand()
    {
        using var hub = new HubGame();
        var items = Meta.Instance!.FindObjects<MetaItem>();
        var mainHand = Array.Find(
            Meta.Instance.FindObjects<MetaItemSlot>(),
            s => s.acceptedItemType == MetaItemType.MainHand
        )!;
        // The slot must hold a weapon first, or the null at the end would prove nothing.
        Assert.NotNull(mainHand.item);
        foreach (var item in items)
            if (item.set == MetaClass.Druid && item.itemType == MetaItemType.MainHand)
                item.found = false;
        var control = new SceneObject("Sets", hub.Windows.Transform).Add<SetsControll>();

        // The class expected to be worn after this call is the one tagged MetaClass.Druid, whose
        // weapons were marked as not found above.
        control.ChangeToWizardSet();

        Assert.Null(mainHand.item);
    }
}
