/*
 * Lays a gold strip along the top of the screen and, over it, a centred row with the level bar and
 * the stamina, coin and gem pills. Each builder makes a widget and then adds a game component that
 * is handed the widget's label, icon or fill, so the first texts stand only until that component
 * writes its own. Coins and Gems share Counter, which also adds the sounds and the tap that leads
 * to the shop, and then give their pill a global name.
 */
using System.Numerics;
using Marrowick.Content.Audio;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>The bar over every hub screen: the player's level and experience, stamina with its refill timer, coins and gems.</summary>
static class TopBar
{
    public static void Build(Transform root)
    {
        var canvas = Kit.Screen("Top bar", MetaHub.HudOrder);
        canvas.Transform.SetParent(root, keepWorld: false);
        // The strip runs past the screen's top and sides, so only its trimmed lower edge shows.
        var strip = Kit.Sliced("Strip", ThemeArt.PanelGold);
        strip.Transform.SetParent(canvas.Transform, keepWorld: false);
        var r = strip.RectTransform;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        // The lower edge lies TopBarHeight below the screen's top, the same height HubScreens
        // keeps free above each screen's content.
        r.OffsetMin = new Vector2(-32, -MetaHub.TopBarHeight);
        r.OffsetMax = new Vector2(32, 32);

        // Parented after the strip, so the row draws over it.
        var row = Kit.Row(10, Level(), Stamina(), Coins(), Gems());
        row.Transform.SetParent(canvas.Transform, keepWorld: false);
        row.At(Anchors.Top, new Vector2(0, -14));
    }

    static ProgressBar Level()
    {
        var bar = Kit.Level(1, 0, width: 132);
        bar.GlideSeconds = 0.15f;
        // The player view is not given the bar itself but what BarFollowsFill returns for it, so
        // experience reaches the bar through that link.
        var fill = BarFollowsFill.On(bar);
        bar.SceneObject.Add<MetaPlayerView>(v =>
        {
            v.masterView = true;
            v.levelText = bar.Label;
            v.expBar = fill;
        });
        return bar;
    }

    static ResourcePill Stamina()
    {
        var pill = Kit.Pill("icons/stamina", "30/30", 128);
        var timer = Kit.Label(
            TextStyle.Small with
            {
                Size = 15,
                Anchor = Alignment.MiddleRight,
            },
            "Full"
        );
        // A child of the pill, so it moves with it; the offset below shifts it 18 down from the
        // pill's lower right corner.
        timer.Transform.SetParent(pill.Transform, keepWorld: false);
        timer.At(Anchors.BottomRight, new Vector2(-12, -18)).Size(80, 18);
        pill.SceneObject.Add<MetaTimedResourceView>(v =>
        {
            v.masterView = true;
            v.bindType = MetaResourceType.Stamina;
            v.countText = pill.Label;
            v.iconImage = pill.IconImage;
            v.m_resourceTimerText = timer;
        });
        return pill;
    }

    /// <summary>
    /// The type picks the resource shown, the sounds and the place in the shop. Gems are the one
    /// special case: any other type gets the coin sounds and the coin part of the shop.
    /// </summary>
    static ResourcePill Counter(string icon, float width, MetaResourceType type)
    {
        var pill = Kit.Pill(icon, "0", width);
        pill.SceneObject.Add<MetaResourceView>(v =>
        {
            v.masterView = true;
            v.bindType = type;
            v.countText = pill.Label;
            v.iconImage = pill.IconImage;
        });
        bool gems = type == MetaResourceType.Gems;
        pill.SceneObject.Add<CounterSound>(p =>
        {
            p.gems = gems;
            p.spent = Chests.OpenChestScene.Sound(
                gems ? SoundNames.ClickGems : SoundNames.ClickCoins
            );
            p.gained = Chests.OpenChestScene.Sound(gems ? SoundNames.Gem : SoundNames.Coin);
        });
        // A tap on a counter leads to where more can be had.
        var button = pill.SceneObject.Add<Engine.Ui.Controls.Button>(b =>
            b.TargetGraphic = pill.Track
        );
        // Wired to ScreenMgr's methods directly, so a tap needs no reference to the screens built
        // elsewhere.
        button.Wire(
            type == MetaResourceType.Gems
                ? ScreenMgr.GoToShopAndShowGems
                : ScreenMgr.GoToShopAndShowCoins
        );
        return pill;
    }

    static ResourcePill Gems()
    {
        var pill = Counter("icons/gem", 124, MetaResourceType.Gems);
        // The name is the reward window's own constant, so a change there reaches this counter
        // too; Coins does the same with its own constant.
        pill.SceneObject.Add<NamedObject>(n => n.globalName = GemsRewardWindow.GemsCounterName);
        return pill;
    }

    static ResourcePill Coins()
    {
        var pill = Counter("icons/coin", 134, MetaResourceType.Coins);
        pill.SceneObject.Add<NamedObject>(n => n.globalName = GemsRewardWindow.CoinsCounterName);
        return pill;
    }
}
