using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Tutorial;

namespace Marrowick.Content.Board;

/// <summary>The tutorial's hand: a pointing hand whose fingertip leaves a glowing trail the board takes for a finger.</summary>
/// <remarks>
/// The hand swipes one cell along its own x axis, over and over: it presses, drags, lets go and returns. The tutorial
/// places it on the move's first cell, turns it towards the last and stretches it to the distance.
/// </remarks>
public static class BoardTutorial
{
    public const float SwipeLength = 96;

    public static M3HandTrail Hand()
    {
        var root = SceneObject.Template("TutorialHand");
        var swipe = new SceneObject("Swipe", root.Transform);
        // The sprite's pivot is the fingertip; the trail starts there.
        BoardTileLooks.Sprite(swipe, "Hand", BoardArt.Hand, 60, 1);
        var tip = new SceneObject("Tip", swipe.Transform);
        var trail = SceneObject.Template("HandTrail");
        var glow = BoardTileLooks.Sprite(trail, "Glow", BoardArt.Glow_, 59, 0.6f);
        glow.Material = DrawMaterial.Additive;
        glow.Colour = new Engine.Maths.Colour(1, 0.93f, 0.7f, 0.8f);
        trail.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = 0.6f;
            d.autoStart = false;
        });
        var tipTransform = tip.Transform;
        var hand = root.Add<M3HandTrail>(h =>
        {
            h.trailFxTemplate = trail;
            h.trailSpawner = tipTransform;
        });
        root.Add<Animator>(a => a.Controller = Timeline());
        return hand;
    }

    /// <summary>
    /// The path a move step draws over the board, cell by cell from the orb to drag to where it lands; it pulses
    /// around its pieces' own alpha once faded in.
    /// </summary>
    public static M3TutorialAnimM3Move Path(SceneObject parent)
    {
        var path = new SceneObject("Path", parent.Transform);
        return path.Add<M3TutorialAnimM3Move>(p =>
        {
            p.templateOrbMoveStart = PathPiece("PathStart", BoardArt.PathStart);
            p.templateOrbMoveLeft = PathPiece("PathStraight", BoardArt.PathStraight);
            p.templateOrbMoveEnd = PathPiece("PathEnd", BoardArt.PathEnd);
            p.templateOrbTurnUp = PathPiece("PathTurn", BoardArt.PathTurn);
        });
    }

    // Over the orbs and the lesson's dimming, under the hand; a hair nearer the eye than the tiles.
    const int PathOrder = 14;

    static SpriteRenderer PathPiece(string name, Engine.Rendering.Art.Sprite art)
    {
        var piece = SceneObject.Template(name);
        piece.Transform.LocalPosition = new Vector3(0, 0, -1);
        // The design alpha is the pulse's mean, so the fade-out starts where the pulse leaves off.
        return piece.Add<SpriteRenderer>(r =>
        {
            r.Sprite = art;
            r.SortingOrder = PathOrder;
            r.Alpha = 0.7f;
        });
    }

    /// <summary>Rest, press and drag a cell's length, let go, and glide back.</summary>
    static AnimatorController Timeline()
    {
        var track = new TransformTrack("Swipe");
        track.Position.Add((0f, Vector3.Zero));
        track.Position.Add((0.35f, Vector3.Zero));
        track.Position.Add((1.15f, new Vector3(SwipeLength, 0, 0)));
        track.Position.Add((1.45f, new Vector3(SwipeLength, 0, 0)));
        track.Position.Add((2.0f, Vector3.Zero));
        var clip = new Clip("swipe", 2.0f, loop: true)
            .Add(track)
            .On(0.35f, nameof(M3HandTrail.ActivateTrail))
            .On(1.25f, nameof(M3HandTrail.FakeDragEnd))
            .On(1.3f, nameof(M3HandTrail.DeactivateTrail));
        var controller = new AnimatorController("hand");
        controller.Layer("Base").State("SWIPE", clip, "Base.SWIPE");
        return controller;
    }
}
