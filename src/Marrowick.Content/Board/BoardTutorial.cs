using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Tutorial;

namespace Marrowick.Content.Board;

/// <summary>The tutorial's hand: a pointing hand whose fingertip leaves a glowing trail the board takes for a finger.</summary>
public static class BoardTutorial
{
    public static M3HandTrail Hand()
    {
        var root = SceneObject.Template("TutorialHand");
        var picture = BoardTileLooks.Sprite(root, "Hand", BoardArt.Hand, 60, 1);
        // The sprite's pivot is the fingertip; the trail starts there.
        picture.Transform.LocalPosition = Vector3.Zero;
        var tip = new SceneObject("Tip", root.Transform);
        var trail = SceneObject.Template("HandTrail");
        var glow = BoardTileLooks.Sprite(trail, "Glow", BoardArt.Glow_, 59, 0.6f);
        glow.Material = DrawMaterial.Additive;
        glow.Colour = BoardArt.Ink with { R = 1, G = 0.93f, B = 0.7f, A = 0.8f };
        trail.Add<M3SelfDestructor>(d => d.lifeTime = 0.6f);
        var tipTransform = tip.Transform;
        return root.Add<M3HandTrail>(h =>
        {
            h.trailFxTemplate = trail;
            h.trailSpawner = tipTransform;
        });
    }
}
