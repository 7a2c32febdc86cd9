/*
 * Names the curves that Apply turns into eased values, one chosen for the show and one for the
 * hide.
 */
namespace Marrowick.Game.Framework.Windows;

public partial class UITweener
{
    /// <summary>The easing curves an animation can follow.</summary>
    public enum InterpolationType
    {
        /// <summary>
        /// Values follow the order from 0, so a member added between others renumbers those after
        /// it.
        /// </summary>
        Linear,
        Hermite,
        Sinerp,
        Coserp,
        Berp,
        SmoothStep,
        Bounce6,
        Bounce3,
        QuadIn,
        QuadOut,
        QuadInOut,
        SinIn,
        SinOut,
        SinInOut,
        ExpIn,
        ExpOut,
        ExpInOut,
        CircIn,
        CircOut,
        CircInOut,
        CubeIn,
        CubeOut,
        CubeInOut,
        QuarticIn,
        QuarticOut,
        QuarticInOut,
        QuinticIn,
        QuinticOut,
        QuinticInOut,
    }
}
