/*
 * Copies, every late frame, the sorting of the canvas found above the indicator's target, so the
 * indicator follows when its target changes or is re-sorted.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Indicators;

/// <summary>Draws an indicator just above the canvas of its target.</summary>
public sealed class IndicatorCanvas : Component
{
    public int sortingOrderOffset = 1;

    [NotCopied]
    Indicator? indicator;

    [NotCopied]
    Canvas? canvas;

    protected override void OnShown()
    {
        indicator = Get<Indicator>();
        canvas = Get<Canvas>();
    }

    protected override void OnLateFrame()
    {
        // With no target yet, the canvas keeps the sorting it has.
        if (indicator?.followTransform is not { } target || canvas == null)
            return;
        if (target.SceneObject.FindInParents<Canvas>() is not { } targetCanvas)
            return;
        canvas.OverrideSorting = true;
        canvas.SortingLayer = targetCanvas.SortingLayer;
        // With the default offset of 1, a target canvas at order 20 puts this one at 21.
        canvas.SortingOrder = targetCanvas.SortingOrder + sortingOrderOffset;
    }
}
