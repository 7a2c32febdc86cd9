using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Services.Dialogue;

/// <summary>Plays a conversation: speakers slide in from their side, the bubble grows, each line grows in in the speaker's colour, and a tap goes on.</summary>
/// <remarks>It closes itself after the last line; an empty conversation closes at once.</remarks>
public sealed partial class DialogueWindow : Window
{
    public Label? m_Text;
    public Label? m_TextContinue;
    public Button? m_Button;
    public SceneObject? m_Cloud;
    public SceneObject? m_CloudBeak;

    /// <summary>Bubble growth per second, in scale units.</summary>
    public float m_AppearAnimSpeed = 5;

    /// <summary>Line appearance per second (vertical scale and alpha).</summary>
    public float m_AppearTextAnimSpeed = 5;

    /// <summary>Prompt fade per second.</summary>
    public float m_AppearTextContinueAnimSpeed = 10;

    /// <summary>Speaker slide speed: the figure moves ten times this many units a second.</summary>
    public float m_AnimSpeed = 50;

    public RectTransform? m_NPCRoot;
    public float m_LeftTargetPos = -130;
    public float m_RightTargetPos = 130;

    [NotCopied]
    bool buttonPressed;

    [NotCopied]
    DialogueNPC? m_ActiveNpc;

    [NotCopied]
    SceneObject? m_ActiveSceneObject;

    [NotCopied]
    SceneObject? m_secondSceneObject;

    [NotCopied]
    readonly LazyHandleSet<SceneObject> handleSet = new();

    [NotCopied]
    int currentEntry;

    /// <summary>The speaker whose line shows; none between conversations.</summary>
    public DialogueNPC? activeNpc => m_ActiveNpc;

    /// <summary>The current speaker's figure; none for a speaker without one.</summary>
    public SceneObject? activeFigure => m_ActiveSceneObject.OrNull();

    public int entryIndex => currentEntry;

    protected override void OnCreate() => OnCreated();

    protected override void OnShown() => OnShow();

    protected override void OnHidden() => OnHide();

    void OnCreated()
    {
        if (m_Button != null)
            Helpers.AddListenerOnClick(m_Button, OnButton);
        if (m_Text != null)
            m_Text.Text = "";
    }

    void OnShow()
    {
        // A tap left over from the last opening must not skip this one's first line.
        buttonPressed = false;
        if (m_Cloud != null)
            m_Cloud.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (context is Dialogue dialogue)
            StartRoutine(InvokeDialogue(dialogue));
    }

    void OnHide()
    {
        if (m_ActiveSceneObject.Exists())
            m_ActiveSceneObject.Destroy();
        if (m_secondSceneObject.Exists())
            m_secondSceneObject.Destroy();
        m_ActiveSceneObject = null;
        m_secondSceneObject = null;
        m_ActiveNpc = null;
        if (m_Text != null)
            m_Text.Text = "";
        handleSet.ReleaseAll();
    }

    void OnButton() => buttonPressed = true;
}
