using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Screens.Items;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>The hero screen's content until its armory stands: the cards of what the hero wears, to look at and upgrade.</summary>
static class HeroContent
{
    /// <summary>One card for each equipment slot but the class's.</summary>
    const int Cards = 3;

    public static void Build(SceneObject body)
    {
        var cards = new MetaItemView[Cards];
        for (int i = 0; i < Cards; i++)
            cards[i] = ItemCardView.Build();
        var column = Column(
            16,
            Label(TextStyle.Heading, "Worn items"),
            Row(gap: 24, cards[0], cards[1], cards[2])
        );
        column.Transform.SetParent(body.Transform, keepWorld: false);
        column.At(Anchors.Top, new Vector2(0, -24));
        body.Add<WornItemCards>(c => c.cards = [.. cards]);
        body.Add<NamedObject>(n => n.globalName = Tutorials.MetaTutorials.HeroItems);
    }
}
