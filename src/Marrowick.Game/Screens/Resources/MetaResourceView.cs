using System.Collections;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Routines;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Resources;

/// <summary>A counter of one resource, or of a reward of it ("+50"); it can count up visibly when an amount arrives.</summary>
public class MetaResourceView : MetaView
{
    public Label? nameText;
    public Label? countText;
    public Image? iconImage;

    /// <summary>The resource's card picture, where a reward card shows one.</summary>
    public Image? cardImage;

    /// <summary>A counter of the player's stock binds, at creation, the one resource of this kind when nothing else was set.</summary>
    public MetaResourceType bindType = MetaResourceType.General;

    MetaResource? resource => GetObject() as MetaResource;

    protected override void BindInitialObject()
    {
        initialMetaObject ??= bindType switch
        {
            MetaResourceType.Coins => MetaResource.coins,
            MetaResourceType.Gems => MetaResource.gems,
            MetaResourceType.Stamina => MetaResource.stamina,
            MetaResourceType.Exp => MetaResource.exp,
            _ => null,
        };
        base.BindInitialObject();
    }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaResource;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        Helpers.SetText(nameText, resource?.displayName ?? "");
        if (resource?.icon is { } icon)
            Helpers.SetImage(iconImage, icon);
        if (resource?.cardIcon is { } card)
            Helpers.SetImage(cardImage, card);
    }

    protected override void OnChanged()
    {
        if (resource is not { } r)
            return;
        int n = GetPropertyOrDefault<int>(MetaResource.countProperty);
        string suffix = r.type == MetaResourceType.Stamina ? "/" + MaxStamina() : "";
        Helpers.SetText(countText, (n == r.count ? "" : "+") + Helpers.Number(n) + suffix);
    }

    /// <summary>A count-up from the amount held now to that amount plus diff; it writes only the text.</summary>
    public IEnumerator DropSequencePre(int diff)
    {
        var r = resource;
        int start = r?.count ?? 0;
        int end = start + diff;
        string suffix = r?.type == MetaResourceType.Stamina ? " / " + MaxStamina() : "";
        return RoutineHelper.AnimateInTime(
            CountUpDuration(diff),
            t =>
                Helpers.SetText(
                    countText,
                    Helpers.Number((int)(start + (end - start) * t)) + suffix
                )
        );
    }

    /// <summary>
    /// A quarter second for one, growing with the square root of the difference, at most three quarters; nothing to
    /// count takes no time, so the end value shows after one frame.
    /// </summary>
    public static float CountUpDuration(int diff) =>
        diff <= 0 ? 0 : float.Lerp(0.25f, 0.75f, Math.Clamp(MathF.Sqrt(diff - 1) / 10f, 0f, 1f));

    static string MaxStamina() => Helpers.Number(MetaPlayer.local?.maxStamina ?? 0);
}
