/*
 * Steers the carousel from the position of its scroll content. OnCreate collects the buttons,
 * assigns their classes and wires their clicks to ButtonClick, which reports the class and moves
 * the content, at once or through the SnapToButton routine. OnLateFrame reads the position back
 * each frame, derives speed and current button from it, and styles the cards. ClickCurrent then
 * presses the button that came to the middle, with m_myclick keeping that press from starting
 * another glide.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Fight;

/// <summary>
/// Turns a horizontal list of class buttons into a snapping carousel: the button nearest the middle is the current
/// one and grows, lifts and brightens; the list glides to a button when a drag ends or a button is clicked, and a
/// stage can mark a suggested class or lock the carousel on one.
/// </summary>
public class ScrollViewSnapper : Component, IBeginDragHandler, IEndDragHandler
{
    [NotCopied]
    public readonly List<ClassSetButton> m_classButtons = new();

    [NotCopied]
    RectTransform? m_buttonsScrollContent;

    /// <summary>
    /// Anchored X at which the first button is centred; button i is centred at this minus i times
    /// m_buttonWidth.
    /// </summary>
    [NotCopied]
    float baseContentX;

    /// <summary>
    /// The same resting place in local coordinates, the zero point of ContentX.
    /// </summary>
    [NotCopied]
    float baseLocalX;

    /// <summary>
    /// Distance from one button to the next, spacing included. While it is zero, as with a single
    /// button, OnLateFrame does nothing.
    /// </summary>
    [NotCopied]
    public float m_buttonWidth;

    /// <summary>
    /// Smoothed speed of the content in units per second, negative when moving towards later
    /// buttons.
    /// </summary>
    [NotCopied]
    float m_scrollVelocity;

    [NotCopied]
    float m_lastScrollPosition;

    [NotCopied]
    int m_currentButtonID;

    /// <summary>
    /// Set once a locked stage has turned the carousel, so that gaining focus does not turn it back
    /// to the worn class. Hiding clears it.
    /// </summary>
    [NotCopied]
    bool suggestedClassChosen;

    public event Action<MetaClass>? OnClassButtonPressed;

    public Label? m_currentClassNameText;
    /// <summary>
    /// When true, a button is pressed as soon as it becomes the current one; when false, only once
    /// a glide has ended.
    /// </summary>
    public bool m_changeClassOnUpdate = true;
    public float m_baseButtonScale = 0.8f;
    public Curve m_sizeCurve = Curve.Linear(0, 0.8f, 1, 1f);
    public Curve alphaCurve = Curve.Linear(0, 0.5f, 1, 1f);
    public Curve m_yPositionCurve = Curve.Linear(0, 0, 1, 1);
    public float m_yPositionOffsetWhenInMiddle = 12;
    public float m_scrollSpeed = 3;
    public float m_scrollSpeedOnSnap = 12;
    public float m_scrollSnapDist = 40;
    /// <summary>
    /// Seconds of the present speed added to the position when a drag ends.
    /// </summary>
    public float m_inertiaModifier = 0.2f;
    public AudioSample? m_changeClassSound;

    [NotCopied]
    Routine? SnapToButtonRoutine;

    [NotCopied]
    ScrollView? m_scrollRect;

    [NotCopied]
    bool m_myclick;

    public int currentButtonID => m_currentButtonID;

    /// <summary>
    /// The lock is kept in the scroll view's Horizontal flag. Without a scroll view it reads false
    /// and setting it has no effect.
    /// </summary>
    public bool ClassLocked
    {
        get => m_scrollRect is { Horizontal: false };
        set
        {
            if (m_scrollRect != null)
                m_scrollRect.Horizontal = !value;
        }
    }

    protected override void OnCreate()
    {
        m_scrollRect = Get<ScrollView>();
        m_buttonsScrollContent = m_scrollRect?.Content;
        m_classButtons.Clear();
        m_buttonsScrollContent?.SceneObject.FindAllInChildren(m_classButtons, true);
        if (m_buttonsScrollContent != null)
        {
            baseContentX = m_buttonsScrollContent.AnchoredPosition.X;
            baseLocalX = m_buttonsScrollContent.LocalPosition.X;
            m_lastScrollPosition = 0;
        }
        if (m_classButtons.Count > 1)
            m_buttonWidth = MathF.Abs(
                m_classButtons[0].Transform.LocalPosition.X
                    - m_classButtons[1].Transform.LocalPosition.X
            );
        var sets = MetaItem.All;
        for (int i = 0; i < m_classButtons.Count; i++)
        {
            // The lambda needs its own copy: captured directly, i would hold the button count by
            // the time of a click.
            int id = i;
            var button = m_classButtons[i];
            button.ActualButtom?.Clicked.Add(() => ButtonClick(id, false));
            var metaClass = MetaClass.Soon;
            // A button's place in the list is matched to unlockOrder, so button 0 gets the set
            // with order 0. A place without a matching set stays Soon and shows as locked.
            foreach (var item in sets)
                if (
                    item is MetaClassSet set
                    && item.itemType == MetaItemType.SetItem
                    && set.unlockOrder == i
                )
                {
                    metaClass = set.set;
                    break;
                }
            button.ButtonMetaClass = metaClass;
        }
    }

    protected override void OnFirstFrame()
    {
        if (m_classButtons.Count < 2 || m_buttonsScrollContent == null)
            return;
        // Without a layout the buttons' own distance, taken at creation, stands.
        if (
            m_buttonsScrollContent.SceneObject.Get<HorizontalLayoutGroup>() is { } row
            && m_classButtons[0].SceneObject.Rect is { } rect
        )
            m_buttonWidth = MathF.Abs(rect.Rect.Width + row.Spacing);
    }

    protected override void OnShown() => OnGainFocus();

    protected override void OnHidden()
    {
        suggestedClassChosen = false;
        ClassLocked = false;
    }

    /// <summary>The content's offset from the place that centres the first button; negative further along.</summary>
    float ContentX => (m_buttonsScrollContent?.LocalPosition.X ?? baseLocalX) - baseLocalX;

    public void OnGainFocus()
    {
        foreach (var button in m_classButtons)
            button.RefreshButton();
        if (suggestedClassChosen)
            return;
        // This relies on unlockOrder being the button's index, as assigned in OnCreate. Listeners
        // of OnClassButtonPressed are told of the class too.
        if (MetaClassSet.Worn() is { } worn)
            ButtonClick(worn.unlockOrder, true);
    }

    public void SetSuggestedOrLockedClass(MetaClass classToSet, bool locked) =>
        StartRoutine(ChooseLockedOrSuggestedClass(classToSet, locked));

    IEnumerator ChooseLockedOrSuggestedClass(MetaClass classToChoose, bool locked)
    {
        // Markers and lock change a frame after the call, so a caller cannot read them straight
        // away.
        yield return null;
        // Done before the Soon exit, so a stage without a suggestion still makes the buttons
        // clickable again after a locked one.
        foreach (var button in m_classButtons)
            if (button.ActualButtom != null)
                button.ActualButtom.Interactable = !locked;
        if (classToChoose == MetaClass.Soon)
            yield break;
        // What the hero wears changes by the player's own hand only. A suggestion marks its class; a locked stage
        // is fought in its class, so the carousel turns there and shows it, and the start puts it on.
        for (int i = 0; i < m_classButtons.Count; i++)
        {
            var button = m_classButtons[i];
            if (button.ButtonMetaClass != classToChoose)
                continue;
            if (!locked)
            {
                button.SetAsSuggestedButton();
                continue;
            }
            button.SetAsLockedButton();
            ButtonClick(i, false);
        }
        if (!locked)
            yield break;
        // The lock comes after ButtonClick, which returns at once on a locked carousel. The glide
        // it started carries on under the lock.
        suggestedClassChosen = true;
        ClassLocked = true;
    }

    public void ButtonClick(int buttonId, bool instant)
    {
        if (ClassLocked)
            return;
        // Raised before the m_myclick check: a press made by ClickCurrent still reports its class
        // but leaves the running glide alone.
        if (OnClassButtonPressed != null && buttonId >= 0 && buttonId < m_classButtons.Count)
            OnClassButtonPressed(m_classButtons[buttonId].ButtonMetaClass);
        if (m_myclick)
            return;
        StopSnap();
        if (instant)
        {
            if (m_buttonsScrollContent != null)
            {
                var p = m_buttonsScrollContent.AnchoredPosition;
                m_buttonsScrollContent.AnchoredPosition = p with
                {
                    X = baseContentX - buttonId * m_buttonWidth,
                };
                m_scrollRect?.StopMovement();
            }
            // Speed and last position are reset to the new place, or OnLateFrame would take the
            // jump for a very fast scroll.
            m_scrollVelocity = 0;
            m_lastScrollPosition = ContentX;
        }
        else
            SnapToButtonRoutine = StartRoutine(SnapToButton(buttonId));
    }

    void StopSnap()
    {
        StopRoutine(SnapToButtonRoutine);
        SnapToButtonRoutine = null;
    }

    public IEnumerator SnapToButton(int buttonID)
    {
        AudioManager.PlaySafe(m_changeClassSound);
        float speed = m_scrollSpeed;
        if (m_buttonsScrollContent is not { } content)
            yield break;
        while (true)
        {
            float target = baseContentX - m_buttonWidth * buttonID;
            float x = content.AnchoredPosition.X;
            // Each step covers a share of the remaining distance, so the glide ends within 2 units
            // instead of waiting for an exact hit.
            if (MathF.Abs(x - target) <= 2)
                break;
            m_scrollRect?.StopMovement();
            // At speed 3 and a 0.1 second frame, 30% of the way is covered: from 0 towards -400
            // the content moves to -120. The clamp keeps a long frame from overshooting the
            // target.
            float next = x + (target - x) * Math.Clamp(speed * Time.Delta, 0, 1);
            content.AnchoredPosition = content.AnchoredPosition with { X = next };
            // With 280 units still to go and a snap distance of 40, the faster speed takes over
            // and lasts for the rest of the glide. A short glide stays at m_scrollSpeed.
            if (MathF.Abs(next - target) > m_scrollSnapDist)
                speed = m_scrollSpeedOnSnap;
            yield return null;
        }
        // In the other mode OnLateFrame has already pressed the buttons as they reached the
        // middle.
        if (!m_changeClassOnUpdate)
            ClickCurrent();
        SnapToButtonRoutine = null;
    }

    void ClickCurrent()
    {
        // A locked carousel only shows its class; passing other cards on the way there puts nothing on.
        if (m_currentButtonID >= m_classButtons.Count || ClassLocked)
            return;
        // Cleared in the finally block, since a handler that throws would otherwise leave every
        // later click without a glide.
        m_myclick = true;
        try
        {
            m_classButtons[m_currentButtonID].ActualButtom?.Click();
        }
        finally
        {
            m_myclick = false;
        }
    }

    protected override void OnLateFrame()
    {
        int n = m_classButtons.Count;
        if (n == 0 || m_buttonWidth <= 0)
            return;
        int old = m_currentButtonID;
        float x = ContentX;
        // A frame of no time (a pause, a stall's cap) says nothing about the speed.
        float dt = Time.Delta;
        // Part of the old speed is kept to even out jitter: from rest, a move of -20 in 0.02
        // seconds is -1000 and counts as -300.
        if (dt > 0)
            m_scrollVelocity = 0.7f * m_scrollVelocity + 0.3f * (x - m_lastScrollPosition) / dt;
        m_lastScrollPosition = x;
        // The former button shrinks first; if it is still the current one, its scale is set again
        // below.
        m_classButtons[old].Transform.LocalScale = new Vector3(m_baseButtonScale);
        // ContentX is negative further along, hence the absolute value: -390 at width 200 gives
        // 1.95, so button 2.
        m_currentButtonID = Math.Clamp(
            (int)MathF.Abs(MathF.Round(x / m_buttonWidth, MidpointRounding.ToEven)),
            0,
            n - 1
        );
        // Nearness to the middle: 1 when centred, 0 halfway between two buttons. At -390 and width
        // 200, button 2 gets 0.9.
        float t = 1 - 2 * MathF.Abs(MathF.Abs(x / m_buttonWidth) - m_currentButtonID);
        var current = m_classButtons[m_currentButtonID];
        current.Transform.LocalScale = new Vector3(
            MathF.Max(m_baseButtonScale, m_sizeCurve.Evaluate(t))
        );
        m_classButtons[old].SetImageY(m_yPositionOffsetWhenInMiddle * m_yPositionCurve.Evaluate(t));
        m_classButtons[old].SetAlphaForImage(alphaCurve.Evaluate(t));
        if (m_currentClassNameText != null)
            m_currentClassNameText.Text = current.GetClassName() ?? "Unknown";
        // During a glide this also presses the buttons passed on the way; m_myclick lets the glide
        // go on to its target.
        if (m_changeClassOnUpdate && old != m_currentButtonID)
            ClickCurrent();
        float rest = alphaCurve.Evaluate(0.01f);
        // Repeated each frame, so a button that has just left the middle drops its lift and
        // brightness.
        for (int i = 0; i < n; i++)
            if (i != m_currentButtonID)
            {
                m_classButtons[i].SetImageY(0);
                m_classButtons[i].SetAlphaForImage(rest);
            }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (ClassLocked)
            return;
        // A glide left running would move the content against the drag.
        StopSnap();
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (ClassLocked || m_classButtons.Count == 0)
            return;
        m_buttonsScrollContent = m_scrollRect?.Content;
        if (m_classButtons.Count > 1)
        {
            float w = MathF.Abs(
                m_classButtons[0].Transform.LocalPosition.X
                    - m_classButtons[1].Transform.LocalPosition.X
            );
            // Buttons reported at the same place give no usable distance; the former width stays,
            // as it is the divisor below.
            if (w > 0)
                m_buttonWidth = w;
        }
        // The target is where the speed would carry the content: -290 at speed -300 becomes -350
        // with the default 0.2, and at width 200 that rounds to button 2, where the position alone
        // would give 1. The clamp holds a hard fling at the first or last button.
        int id = Math.Clamp(
            -(int)
                MathF.Round(
                    (ContentX + m_inertiaModifier * m_scrollVelocity) / m_buttonWidth,
                    MidpointRounding.ToEven
                ),
            0,
            m_classButtons.Count - 1
        );
        StopSnap();
        // Started directly, not through ButtonClick, so the class is reported only when
        // ClickCurrent presses the button.
        SnapToButtonRoutine = StartRoutine(SnapToButton(id));
    }
}
