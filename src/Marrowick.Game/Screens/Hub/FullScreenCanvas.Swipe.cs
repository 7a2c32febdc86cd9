using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Game.Screens.Hub;

public partial class FullScreenCanvas : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A flick is a drag shorter than this many seconds...</summary>
    public const float FlickTime = 0.25f;

    /// <summary>...whose end moved more than this many world units.</summary>
    public const float FlickDistance = 35f;

    public Vector3 dragOrigin;
    public Vector3 dragDifference;
    public Vector2 dragAxis = new(1, 0);
    public float dragTime;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Camera.Main == null)
            return;
        dragOrigin = PointerPoint(e.Position);
        dragTime = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        if (Camera.Main is not { } main)
            return;
        var p = PointerPoint(e.Position);
        dragDifference = p - main.Transform.Position;
        main.Transform.Position = ClampCameraPos(dragOrigin - dragDifference);
        dragTime += Time.Delta;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (Camera.Main == null)
            return;
        var p = PointerPoint(e.Position);
        float d = (dragOrigin - p).Length();
        if (d > FlickDistance && dragTime < FlickTime)
            ShowNeighborScreen(p.X < dragOrigin.X);
        else
            FitCameraToScreen();
    }

    Vector3 PointerPoint(Vector2 screen)
    {
        var s = screen * dragAxis;
        return Camera.Main!.ScreenToWorldPoint(new Vector3(s, 0));
    }

    /// <summary>Keeps the camera within half a screen of the row's ends.</summary>
    public Vector3 ClampCameraPos(Vector3 p)
    {
        float w = Width;
        int n = ScreenCount;
        return p with { X = Math.Clamp(p.X, -w / 2, Math.Max(-w / 2, n * w - w / 2)) };
    }

    int ScreenCount => Transform.Parent?.ChildCount ?? 1;

    /// <summary>Flies to the screen after (or before) the one the camera is nearest, within the row.</summary>
    public void ShowNeighborScreen(bool next)
    {
        if (Camera.Main?.Get<FlyTo>() is not { } mover)
            return;
        float w = Width;
        var at = mover.Transform.Position;
        int k = (int)(at.X / w + 0.49f) + (next ? 1 : -1);
        k = Math.Clamp(k, 0, ScreenCount - 1);
        mover.flyTo(at with { X = k * w }, ScreenMgr.FlightTime, time: true, local: false);
    }

    /// <summary>Flies back to the screen the camera is nearest.</summary>
    public void FitCameraToScreen()
    {
        if (Camera.Main?.Get<FlyTo>() is not { } mover)
            return;
        float w = Width;
        var at = mover.Transform.Position;
        mover.flyTo(
            at with
            {
                X = w * (int)(at.X / w + 0.49f),
            },
            ScreenMgr.FlightTime,
            time: true,
            local: false
        );
    }
}
