using System.Collections;
using System.Globalization;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Routines;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Game.Screens.Player;

/// <summary>The player panel: stats, level, experience with its bar and the name; its experience can count up after a win.</summary>
public class MetaPlayerView : MetaView
{
    public Label? hpText;
    public Label? defText;
    public Label? rcvText;
    public Label? attackText;
    public Label? levelText;
    public Label? expText;
    public Image? expBar;
    public Label? playerNameText;

    MetaPlayer? player => GetObject() as MetaPlayer;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPlayer;

    protected override void BindInitialObject()
    {
        initialMetaObject ??= MetaPlayer.local;
        base.BindInitialObject();
    }

    protected override void OnChanged()
    {
        if (player is not { } p)
            return;
        Helpers.SetText(hpText, Text(p.stats.HP));
        Helpers.SetText(defText, Text(p.stats.Def));
        Helpers.SetText(rcvText, Text(p.stats.Rcv));
        Helpers.SetText(attackText, Text(p.stats.totalAttack));
        Helpers.SetText(levelText, Text(p.level));
        if (p.levelExpLimit <= 0)
        {
            Helpers.SetText(expText, "Max level reached");
            SetBar(1f);
        }
        else
        {
            Helpers.SetText(expText, "Exp " + Text(p.levelExp) + "/" + Text(p.levelExpLimit));
            SetBar((float)p.levelExp / p.levelExpLimit);
        }
        Helpers.SetText(playerNameText, p.playerName);
    }

    /// <summary>A count-up of the shown experience by diff; the experience itself is added by the next queued step.</summary>
    public IEnumerator ExpSequencePre(int diff)
    {
        int start = player?.levelExp ?? 0;
        int end = start + diff;
        return RoutineHelper.AnimateInTime(
            MetaResourceView.CountUpDuration(diff),
            t =>
            {
                int value = (int)(start + (end - start) * t);
                int limit = player?.levelExpLimit ?? 0;
                Helpers.SetText(expText, "Exp " + Text(value) + "/" + Text(limit));
                if (limit > 0)
                    SetBar(Math.Min((float)value / limit, 1f));
            }
        );
    }

    void SetBar(float fill)
    {
        if (expBar != null)
            expBar.FillAmount = fill;
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
