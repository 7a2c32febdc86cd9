/*
 * Moves the prompt, the line, the bubble and the speaker's figure in or out a little each frame,
 * and leaves each on its exact end value. The playback routines yield these one after another, so
 * the order on screen is decided there. Steps scale with Time.Delta, and the hide flag reverses
 * the direction. A missing control or figure ends its routine early, so the conversation goes on
 * without it.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Dialogue;

public sealed partial class DialogueWindow
{
    IEnumerator TextContinueAnim(bool hide)
    {
        if (m_TextContinue == null)
            yield break;
        float sign = hide ? -1 : 1;
        // The fade starts from the opposite end whatever alpha the prompt has now; at the default
        // speed of 10 it takes about 0.1 s.
        float alpha = hide ? 1 : 0;
        while (true)
        {
            alpha += m_AppearTextContinueAnimSpeed * Time.Delta * sign;
            if (hide ? alpha <= 0 : alpha >= 1)
            {
                m_TextContinue.Alpha = hide ? 0 : 1;
                yield break;
            }
            m_TextContinue.Alpha = alpha;
            yield return null;
        }
    }

    IEnumerator TextAppearAnim(bool hide)
    {
        if (m_Text == null)
            yield break;
        var t = m_Text.Transform;
        float sign = hide ? -1 : 1;
        float grown = hide ? 1 : 0;
        while (true)
        {
            grown += m_AppearTextAnimSpeed * Time.Delta * sign;
            bool done = hide ? grown <= 0 : grown >= 1;
            // Clamped before it is written, so a long frame cannot leave the line stretched or its
            // alpha out of range.
            if (done)
                grown = hide ? 0 : 1;
            t.LocalScale = t.LocalScale with { Y = grown };
            m_Text.Alpha = grown;
            if (done)
                yield break;
            yield return null;
        }
    }

    IEnumerator CloudAppearAnim(bool hide)
    {
        if (m_Text != null)
            m_Text.Text = "";
        if (!hide && m_CloudBeak != null)
        {
            var beak = m_CloudBeak.Transform;
            // Mirrors the beak for a speaker on the right, so m_ActiveNpc must already be the new
            // speaker when this runs.
            float x = m_ActiveNpc?.orientation == DialogueNPC.Orientation.Right ? -1 : 1;
            beak.LocalScale = beak.LocalScale with { X = x };
        }
        if (m_Cloud == null)
        {
            yield return null;
            yield break;
        }
        var cloud = m_Cloud.Transform;
        float sign = hide ? -1 : 1;
        var scale = hide ? Vector3.One : Vector3.Zero;
        while (true)
        {
            scale += Vector3.One * (Time.Delta * m_AppearAnimSpeed * sign);
            cloud.LocalScale = scale;
            if (scale.X > 1 || scale.Y > 1 || scale.Y <= 0 || (hide && scale.X <= 0))
            {
                // The step written above may overshoot; this replaces it before the routine
                // yields, so the overshoot is not left standing.
                cloud.LocalScale = hide ? Vector3.Zero : Vector3.One;
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator AnimateNpc(DialogueNPC.Orientation orientation, bool hide)
    {
        if (!m_ActiveSceneObject.Exists() || m_ActiveSceneObject.Rect is not { } figure)
            yield break;
        float width = ScreenWidth();
        bool right = orientation == DialogueNPC.Orientation.Right;
        float direction = right ? -1 : 1;
        float destination = right ? m_RightTargetPos : m_LeftTargetPos;
        // One screen width outside the target: on the right, with width 576 and target 130, the
        // figure starts at 706 and slides left to 130.
        float start = destination - direction * width;
        if (hide)
        {
            direction = -direction;
            start = destination;
            // Leaving turns the direction round and goes two widths past the target: on the right,
            // from 130 to 130 + 2 * 576 = 1282.
            destination += 2 * width * direction;
        }
        float x = start;
        figure.AnchoredPosition = new Vector2(x, figure.AnchoredPosition.Y);
        while (true)
        {
            x += direction * m_AnimSpeed * Time.Delta * 10;
            bool arrived = direction > 0 ? x >= destination : x <= destination;
            if (arrived)
                x = destination;
            figure.AnchoredPosition = new Vector2(x, figure.AnchoredPosition.Y);
            if (arrived)
                yield break;
            yield return null;
        }
    }

    /// <summary>The width of the screen the window covers, in layout units.</summary>
    float ScreenWidth() =>
        canvas.SceneObject.Rect is { } root && root.Rect.Width > 0 ? root.Rect.Width : 576;
}
