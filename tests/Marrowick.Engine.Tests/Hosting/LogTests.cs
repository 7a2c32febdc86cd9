/*
 * Checks the two ways a log line travels: straight to the host's log from whichever thread wrote
 * it, and to Log.Logged listeners later, on the thread that steps the engine. Each test builds its
 * own Runtime through StubHost.OnOwnThread, so that the engine it makes current does not reach
 * other tests.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Tests.Hosting;

public class LogTests
{
    [Fact]
    public void Lines_from_the_engines_tasks_and_threads_reach_its_log_and_then_its_listeners()
    {
        StubHost.OnOwnThread(() =>
        {
            var host = new HeadlessHost();
            var runtime = new Runtime(host);
            var heard = new List<(string Message, int Thread)>();
            Log.Logged += e => heard.Add((e.Message, Environment.CurrentManagedThreadId));

            Task.Run(() => Log.Info("from a task")).Wait();
            var thread = new Thread(() => Log.Warning("from a thread"));
            thread.Start();
            thread.Join();

            // No step has been taken yet, so these lines reached the host without waiting for a
            // frame.
            Assert.Equal(
                ["from a task", "from a thread"],
                host.Logged.Select(e => e.Message).ToArray()
            );
            // The listeners need not take lines from several threads: they hear these at the engine's next frame.
            Assert.Empty(heard);
            runtime.Step();
            Assert.Equal(
                [
                    ("from a task", Environment.CurrentManagedThreadId),
                    ("from a thread", Environment.CurrentManagedThreadId),
                ],
                heard
            );
        });
    }

    [Fact]
    public void Lines_written_while_and_after_the_engine_stops_reach_its_log()
    {
        StubHost.OnOwnThread(() =>
        {
            var host = new HeadlessHost();
            var runtime = new Runtime(host);
            Application.Quitting += () => Log.Info("quitting");
            runtime.Step();
            runtime.Stop();
            Assert.Null(Runtime.Current);
            // No engine is current any more, yet this line must still reach the log of the host
            // that has just stopped.
            Log.Info("Quit");
            Assert.Equal(["quitting", "Quit"], host.Logged.Select(e => e.Message).ToArray());
        });
    }
}
