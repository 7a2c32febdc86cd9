/*
 * Assembles the conversation window under a given layer and returns its DialogueWindow component.
 * Build first registers the speakers' figures, then hangs a tap area, the speakers' stage, the
 * bubble with its text and a prompt on a fading stage node. The component is added last, because
 * it takes references to all of these; the conversation itself is run by that component, not here.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Services.Dialogue;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Dialogue;

/// <summary>The conversation window: the speakers' stage at the bottom, the bubble above them, and a tap anywhere to go on.</summary>
public static class DialogueScene
{
    /// <summary>Figures cross the screen in about a third of a second.</summary>
    public const float SlideSpeed = 180;

    public static DialogueWindow Build(SceneObject layer)
    {
        // The speakers refer to their figures by path only, so the templates must be in the store
        // before a conversation asks for one.
        Speakers.Register(Engine.Assets.Store.Current);
        var root = new SceneObject(nameof(DialogueWindow), layer.Transform, rect: true);
        root.Rect!.Stretch();
        // Hidden from the start, so the half-built window does not show.
        root.SetActive(false);
        root.Add<Canvas>();
        var stage = FillNode("Stage", root);
        stage.Add<CanvasGroup>();
        stage.Add<UIWindowTweener>(t =>
        {
            t.showAnimation = UITweener.WindowAnimation.Fade;
            t.showTime = 0.15f;
            t.hideAnimation = UITweener.WindowAnimation.Fade;
            t.hideTime = 0.15f;
        });
        // Invisible, but it covers the stage to catch taps. The bubble turns its own raycast off
        // so that it does not block them.
        var tap = Fill(new Colour(0, 0, 0, 0)).Stretch();
        tap.Transform.SetParent(stage.Transform, keepWorld: false);
        var button = tap.SceneObject.Add<Button>();

        // Anchored and pivoted at the bottom centre: with an offset of 96 and a height of 440, it
        // spans 96 to 536 above the stage's lower edge.
        var npcRoot = Node("Speakers", stage.Transform).Rect!;
        npcRoot.AnchorMin = new Vector2(0.5f, 0);
        npcRoot.AnchorMax = new Vector2(0.5f, 0);
        npcRoot.Pivot = new Vector2(0.5f, 0);
        npcRoot.SizeDelta = new Vector2(576, 440);
        npcRoot.AnchoredPosition = new Vector2(0, 96);

        var cloud = Node("Cloud", stage.Transform);
        cloud.Rect!.SizeDelta = new Vector2(512, 236);
        cloud.Rect.AnchorMin = cloud.Rect.AnchorMax = new Vector2(0.5f, 0);
        cloud.Rect.AnchoredPosition = new Vector2(0, 680);
        var beak = Icon("speakers/beak").At(Anchors.Bottom, new Vector2(0, -54));
        beak.Transform.SetParent(cloud.Transform, keepWorld: false);
        var bubble = Sliced("Bubble", ThemeArt.DialogFrame).Stretch();
        bubble.RaycastTarget = false;
        bubble.Transform.SetParent(cloud.Transform, keepWorld: false);
        var line = Label(
                TextStyle.Body with
                {
                    Wrap = Engine.Ui.Text.TextWrap.Wrap,
                    Anchor = Engine.Ui.Alignment.MiddleCentre,
                    BestFit = true,
                }
            )
            .Stretch(44);
        line.Transform.SetParent(cloud.Transform, keepWorld: false);

        var prompt = Label(TextStyle.Caption with { Colour = Palette.GoldLight }, "Tap to continue")
            .At(Anchors.Bottom, new Vector2(0, 40));
        prompt.Transform.SetParent(stage.Transform, keepWorld: false);

        return root.Add<DialogueWindow>(w =>
        {
            w.m_Button = button;
            w.m_NPCRoot = npcRoot;
            w.m_Cloud = cloud;
            w.m_CloudBeak = beak.SceneObject;
            w.m_Text = line;
            w.m_TextContinue = prompt;
            w.m_AnimSpeed = SlideSpeed;
        });
    }
}
