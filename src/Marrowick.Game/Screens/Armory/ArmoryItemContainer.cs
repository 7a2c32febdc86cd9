using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Screens.Armory;

/// <summary>
/// One item grid of the armory: after it is filled it freezes the places its layout gave the cards, so a new order
/// can fly the cards between those places.
/// </summary>
public class ArmoryItemContainer : MetaContainer
{
    /// <summary>The card places captured from the layout, in the container's order.</summary>
    [NotCopied]
    public List<Vector3> slotsLocPos = new();

    public const float FlyTime = 0.25f;

    public void InitializeItemContainer()
    {
        if (SceneObject.ActiveInHierarchy && Enabled)
            StartRoutine(Freeze());
    }

    IEnumerator Freeze()
    {
        // The layout places the cards during the frame.
        yield return Wait.EndOfFrame;
        slotsLocPos = new List<Vector3>();
        SetLayout(false);
        foreach (var view in contents)
            slotsLocPos.Add(view.Transform.LocalPosition);
    }

    public void ResetItemContainer()
    {
        SetLayout(true);
        slotsLocPos.Clear();
        Clear();
    }

    void SetLayout(bool on)
    {
        // A frozen grid keeps asking its column for the room the layout gave it.
        var element = Get<LayoutElement>() ?? SceneObject.Add<LayoutElement>();
        var size = SceneObject.Rect?.SizeDelta ?? Vector2.Zero;
        element.PreferredWidth = on ? -1 : size.X;
        element.PreferredHeight = on ? -1 : size.Y;
        if (Get<ContentSizeFitter>() is { } fitter)
            fitter.Enabled = on;
        if (Get<GridLayoutGroup>() is { } grid)
            grid.Enabled = on;
    }

    /// <summary>Sorts the cards, stably, and flies each to the place of its new index.</summary>
    public void OrderItems(ArmoryOrder order)
    {
        var keyed = new List<(MetaItem? Item, int Index, Engine.Scenes.Component View)>();
        for (int i = 0; i < contents.Count; i++)
            keyed.Add((contents[i].GetObject() as MetaItem, i, contents[i]));
        keyed.Sort((a, b) => Compare(a.Item, a.Index, b.Item, b.Index, order));
        for (int i = 0; i < keyed.Count && i < slotsLocPos.Count; i++)
            keyed[i].View.Get<FlyTo>()?.moveObject(slotsLocPos[i], FlyTime, local: true);
    }

    /// <summary>The grid order: available, then found, first; then rarity or level ascending; then the container's own order.</summary>
    public static int Compare(MetaItem? a, int ia, MetaItem? b, int ib, ArmoryOrder order)
    {
        if (a != null && b != null)
        {
            int c = b.available.CompareTo(a.available);
            if (c == 0)
                c = b.found.CompareTo(a.found);
            if (c == 0)
                c =
                    order == ArmoryOrder.Rarity
                        ? a.rarity.CompareTo(b.rarity)
                        : a.level.CompareTo(b.level);
            if (c != 0)
                return c;
        }
        return ia.CompareTo(ib);
    }
}
