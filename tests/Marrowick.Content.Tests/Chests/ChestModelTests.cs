/*
 * Builds one chest look twice and compares the sprites of its images by reference, in order, to
 * show that the second build reuses the first one's pictures.
 */
using Marrowick.Content.Chests;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Tests.Chests;

public class ChestModelTests
{
    [Fact]
    public void A_chest_built_again_shows_the_same_pictures_so_they_are_drawn_once()
    {
        var look = ChestKinds.All().First();
        static List<Sprite?> Pictures(Engine.Scenes.SceneObject chest)
        {
            var sprites = new List<Sprite?>();
            foreach (var image in chest.FindAllInChildren<Image>(true))
                sprites.Add(image.Sprite);
            return sprites;
        }
        var first = Pictures(ChestModel.Template(look));
        var again = Pictures(ChestModel.Template(look));
        // Without this, two chests with no images would pass as equal.
        Assert.NotEmpty(first);
        Assert.Equal(first.Count, again.Count);
        for (int i = 0; i < first.Count; i++)
            Assert.Same(first[i], again[i]);
    }
}
