/*
 * Checks that setting the Pyromancy element puts the sprite named pyromancy on the icon image of a
 * health bar's element controller.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class ElementIconTests
{
    [Fact]
    public void A_health_bars_element_icon_is_the_games_picture_of_the_element()
    {
        using var play = new ProgressGame();
        var root = new SceneObject("HpBar");
        var elements = root.Add<MobElementalVisualController>();
        // The controller draws on the image it is handed, so this comes before the element is set.
        elements.elementalIconImage = new SceneObject("Icon", root.Transform).Add<Image>();
        elements.SetElementalIconImage(M3Orb.Pyromancy);
        Assert.Equal("pyromancy", elements.elementalIconImage.Sprite!.Name);
    }
}
