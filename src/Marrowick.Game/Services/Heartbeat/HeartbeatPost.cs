using Marrowick.Engine.Routines;

namespace Marrowick.Game.Services.Heartbeat;

/// <summary>One heartbeat request under way; the routine polls it each frame and reads only whether it failed.</summary>
public sealed class HeartbeatPost : IWaitable
{
    readonly Task<bool> task;
    readonly CancellationTokenSource cancel;

    HeartbeatPost(Task<bool> task, CancellationTokenSource cancel)
    {
        this.task = task;
        this.cancel = cancel;
    }

    public bool IsDone => task.IsCompleted;

    /// <summary>Done with a success status; false while under way, after any failure and once abandoned.</summary>
    public bool Succeeded => task.IsCompletedSuccessfully && task.Result;

    /// <summary>Starts the post; its work runs on the runtime's own threads and never throws into the game.</summary>
    public static HeartbeatPost Start(
        HttpClient client,
        Uri endPoint,
        IReadOnlyList<KeyValuePair<string, string>> form
    )
    {
        var cancel = new CancellationTokenSource();
        var content = new FormUrlEncodedContent(form);
        var task = Task.Run(() => Send(client, endPoint, content, cancel.Token));
        return new HeartbeatPost(task, cancel);
    }

    static async Task<bool> Send(
        HttpClient client,
        Uri endPoint,
        HttpContent content,
        CancellationToken token
    )
    {
        try
        {
            using var response = await client
                .PostAsync(endPoint, content, token)
                .ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception)
        {
            return false;
        }
        finally
        {
            content.Dispose();
        }
    }

    /// <summary>Gives the request up; whatever it would have answered is ignored.</summary>
    public void Abandon()
    {
        if (!task.IsCompleted)
            cancel.Cancel();
    }
}
