using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Game.Framework.Utils.Routines;

namespace Marrowick.Game.MetaModel.Time;

public sealed partial class MetaTimeManager
{
    /// <summary>Starts a sync unless one is running.</summary>
    public void UpdateTime()
    {
        if (!syncing && IsActiveAndEnabled)
            StartRoutine(UpdateTimeRoutine());
    }

    /// <summary>The time servers, in their fixed order.</summary>
    public static IReadOnlyList<string> hosts => TimeServers.Current;

    /// <summary>The host after the one asked last; none when there are no time servers.</summary>
    public string? GetNextHost()
    {
        if (hosts.Count == 0)
            return null;
        hostIndex = (hostIndex + 1) % hosts.Count;
        return hosts[hostIndex];
    }

    IEnumerator UpdateTimeRoutine()
    {
        syncing = true;
        for (int tries = Tries; tries > 0; tries--)
        {
            var host = GetNextHost();
            if (host == null)
                break;
            var network = Runtime.Current!.Host.Network;
            var asking = new SntpQuery(
                network,
                host,
                TimeSpan.FromMilliseconds(ConnectionTimeout),
                DeviceUtc
            );
            query = asking;
            // The query keeps its answer itself; the wrapper only carries it to its end as a routine of ours.
            yield return this.StartRoutineWithResult(GetTimeFromHostRoutine(asking)).routine;
            var time = asking.Time;
            var fault = asking.Error;
            CloseQuery();
            if (time is { } serverTime)
            {
                serverOffset = serverTime - DeviceUtc;
                if (offsetInstallTime && _installTime is { } install)
                {
                    offsetInstallTime = false;
                    _installTime = install + serverOffset;
                }
                yield return null;
                break;
            }
            Log.Warning(string.Format("Unable to resolve host: {0}", host));
            Log.Info($"Time server {host}: {fault}");
            if (tries > 1)
                yield return Wait.Seconds(RetryWaitTime);
        }
        syncing = false;
        OnResult();
    }

    /// <summary>One time-server exchange; its result is on the query.</summary>
    static System.Collections.IEnumerator GetTimeFromHostRoutine(SntpQuery query) => query.Run();

    void CloseQuery()
    {
        query?.Dispose();
        query = null;
    }

    // Hiding ends the sync midway (disabling alone would leave its routine running): close its socket and let the
    // next sync start.
    void EndSync()
    {
        StopAllRoutines();
        CloseQuery();
        syncing = false;
    }
}
