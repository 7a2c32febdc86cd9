/*
 * Checks that a LazyImage holds its sprite's handle only while its object is active. One image is
 * hidden, given another sprite, shown and given a sprite again, and after each step the handles of
 * both sprites tell who is held.
 */
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Tests.Framework.Widgets;

namespace Marrowick.Game.Tests.Framework.Assets;

public class LazyImageTests
{
    [Fact]
    public void A_lazy_image_holds_its_sprite_only_while_shown()
    {
        using var game = ArtWorld.Start(out var screen);
        var loader = new LazyResourcesLoader();
        var coin = new LazySprite { loader = loader, path = "Assets/Resources/Icons/coin.svg" };
        var gem = new LazySprite { loader = loader, path = "Icons/gem" };
        var image = new SceneObject("Icon", screen.Transform, rect: true).Add<LazyImage>(i =>
            i.m_lazySprite = coin
        );
        Assert.Equal("coin", image.Sprite!.Name);
        Assert.Equal(1, coin.handle!.refCount);
        image.SceneObject.SetActive(false);
        Assert.Null(image.Sprite);
        Assert.Null(coin.handle);
        // Setting a sprite on a hidden image only remembers it; the handle is taken when the image
        // is shown.
        image.sprite = gem;
        Assert.Null(gem.handle);
        image.SceneObject.SetActive(true);
        Assert.Equal("gem", image.Sprite!.Name);
        // On a visible image the swap happens at once: the old handle is let go and the new sprite
        // loaded.
        image.sprite = coin;
        Assert.Null(gem.handle);
        Assert.Equal("coin", image.Sprite!.Name);
        Assert.True(Store.Current.IsHeld("Icons/coin"));
    }
}
