/*
 * Turns a won fight into rewards and progress. ApplyWin first reads all it needs and chooses the
 * chest, then locks the map views of whatever is about to open, gives chest, exp and stars,
 * unlocks the next stage and reports. HandleResult resets the fight right after ApplyWin returns,
 * while queued work may run later, so the queued steps use locals and not the fight's fields.
 * GiveChest and QueueUnlockAnimation put their presentation steps in the order in which they
 * depend on each other.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Analytics;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Fights;

public sealed partial class MetaFight
{
    /// <summary>
    /// Applies a win in its fixed order. What a view presents is queued; the state change behind each presentation is
    /// queued with it, taking now every value it needs, and is made once whether the queue plays it or the game quits.
    /// </summary>
    void ApplyWin(int stars, int moves)
    {
        var s = stage!;
        var d = difficulty;
        int exp = rewardExp;
        // Must be read before AddGrind below records this win, or no win would count as the first.
        bool firstWin = s.GetGrinds(d) == 0;
        bool opensLocation = firstWin && s.IsLastStageOnLocation();

        // Without an empty slot no chest is chosen at all, not even the stage's first chest.
        var slot = MetaRewardChestSlot.FindEmptySlot();
        var chanceItem = s.GetChanceItem(d);
        MetaRewardChest? chest = null;
        MetaChestContent? content = null;
        if (slot != null)
        {
            if (firstWin && s.GetFirstChest(d) is { } first)
            {
                // Only a first chest brings fixed content; a normal chest leaves it null, and
                // GiveChest then passes the chance item on instead.
                chest = first;
                content = s.GetFirstChestContent(d);
            }
            else
                chest = s.GetNormalChest(stars);
        }

        var nextLocation = opensLocation ? s.location?.FindNextLocation() : null;
        var nextView =
            nextLocation != null ? MetaView.FindMasterView<MetaLocationView>(nextLocation) : null;
        MetaLocationColumnBase? nextColumn = null;
        if (nextLocation != null && nextView != null)
        {
            // Locked before the unlocking is queued, so the view does not show the location open
            // ahead of its animation. For a normal stage QueueUnlockAnimation lifts the lock
            // again.
            nextView.LockLocationView = true;
            nextColumn = MetaView.FindView<MetaLocationColumnBase>(nextLocation);
            nextColumn?.LockLocationView = true;
            Log.Info("tutstart");
            // On a normal stage this queued call is what unlocks the next location, since the
            // branch further down then adds only the animation.
            QueuedChanges.Enqueue(s.UnlockNextIfPossible, 0);
        }

        var rift = FindRiftAfter(s);
        MetaLocationView? riftView = null;
        MetaLocationColumnBase? riftColumn = null;
        if (rift?.location is { } riftLocation && s.StageType == MetaStageType.Normal && firstWin)
        {
            riftView = MetaView.FindMasterView<MetaLocationView>(riftLocation);
            riftColumn = MetaView.FindView<MetaLocationColumnBase>(riftLocation);
            riftView?.LockLocationView = true;
            riftColumn?.LockLocationView = true;
        }

        // A chest is chosen only when a slot was found, so the slot is not null here.
        if (chest != null)
            GiveChest(chest, content, chanceItem, s, slot!);

        if (exp > 0 && MetaResource.exp is { } expResource)
        {
            // With a player view the count rises together with its animation; without one nothing
            // would play, so it rises at once. The analytics event is sent now in both cases.
            if (
                MetaPlayer.local is { } player
                && MetaView.FindMasterView<MetaPlayerView>(player) is { } view
            )
            {
                Presenter.Enqueue(view.ExpSequencePre(exp), 0);
                QueuedChanges.Enqueue(() => expResource.count += exp, 0);
            }
            else
                expResource.count += exp;
            AnalyticsManager.ResourceSource(
                expResource.analyticsID,
                exp,
                "LocationStage",
                s.location?.analyticsID ?? "Unknown"
            );
        }

        // This can fill an enabled victory slot at once, as its star setter checks the required
        // number.
        MetaVictoryChestSlot.AddStars(stars);
        s.AddGrind(d);
        s.AddStar(d, stars);
        if (stars == 3 && MetaClassSet.Worn() is { } worn)
            s.SetFinishedWithClass(worn.set, d);

        // The next stage is unlocked right here except when a first win on a normal stage
        // completes its location and the next location has a view. That case was queued above and
        // needs only its animation.
        if (!(opensLocation && s.StageType == MetaStageType.Normal))
            s.UnlockNextIfPossible();
        else if (nextView != null)
            QueueUnlockAnimation(nextView, nextColumn);
        else
            s.UnlockNextIfPossible();
        // A rift opens through its dependency on the stage; only its animation waits, when there is a view to show it.
        if (riftView != null)
            QueueUnlockAnimation(riftView, riftColumn);

        AnalyticsManager.Progression(
            AnalyticsProgression.Complete,
            d.ToString(),
            locationID,
            stageID,
            moves
        );
        if (firstWin)
            AnalyticsManager.Milestone(
                AnalyticsMilestone.Beaten,
                d.ToString(),
                locationID,
                stageID,
                MetaAnalytics.Snapshot()
            );
    }

    void GiveChest(
        MetaRewardChest chest,
        MetaChestContent? content,
        MetaItem? chanceItem,
        MetaStage s,
        MetaRewardChestSlot slot
    )
    {
        // A gems-only chest takes no slot: its rewards go straight to a window.
        if (chest.showGemsOnlyWindow)
        {
            // Picked once, so the window shows the same list that the grant pays out.
            var rewards = chest.PickRewards(s, null);
            var grant = QueuedChanges.Track(() => GemsRewardWindow.Grant(chest, rewards));
            var window = new GemsRewardWindowContext(chest, rewards) { grant = grant };
            // With no sequence manager there is no window to wait for, so the grant runs now.
            // Otherwise the window carries the grant in its context, and the grant runs directly
            // if the window cannot open.
            if (Framework.Sequences.SequenceManager.InstanceOrNone == null)
                grant.Run();
            else
            {
                Presenter.Enqueue(
                    () =>
                    {
                        if (Presenter.Open<GemsRewardWindow>(window) == null)
                            grant.Run();
                    },
                    0
                );
                Presenter.Enqueue(WaitForGemRewardWindowClose(), 0);
            }
            return;
        }
        // AddChest looks for the first empty slot again when this runs, so a queued call does not
        // depend on the slot found earlier.
        void Add()
        {
            if (content != null)
                MetaRewardChestSlot.AddChest(chest, s, content);
            else
                MetaRewardChestSlot.AddChest(chest, s, chanceItem);
        }
        if (MetaView.FindMasterView<MetaRewardChestSlotView>(slot) is { } view)
        {
            // The change is queued between the two halves of the insertion, so the first half
            // begins with the slot still empty and the second finds the chest in it.
            Presenter.Enqueue(view.InsertSequencePre(), 2);
            QueuedChanges.Enqueue(Add, 0);
            Presenter.Enqueue(view.InsertSequencePost(), 3);
        }
        else
            Add();
    }

    static void QueueUnlockAnimation(MetaLocationView view, MetaLocationColumnBase? column)
    {
        // The lock comes off between the two halves of the view's animation, and the column is
        // unlocked before its own animation starts.
        Presenter.Enqueue(view.UnlockSequencePre(), 0);
        Presenter.Enqueue(
            () =>
            {
                Log.Info("tutend");
                view.LockLocationView = false;
            },
            0
        );
        if (column != null)
        {
            Presenter.Enqueue(() => column.LockLocationView = false, 0);
            Presenter.Enqueue(column.OnUnlockSequenceStart, 0);
        }
        Presenter.Enqueue(view.UnlockSequencePost(), 0);
    }

    static MetaRiftStage? FindRiftAfter(MetaStage s)
    {
        // The first rift that names this stage as its previous one is taken; with no live meta the
        // result is null.
        foreach (var rift in Meta.Live?.FindObjects<MetaRiftStage>() ?? [])
            if (rift.previousStage == s)
                return rift;
        return null;
    }
}
