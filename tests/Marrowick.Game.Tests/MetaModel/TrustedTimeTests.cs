/*
 * Exercises the trusted clock at two levels. Reply and Raw build SNTP packets, which are given to
 * SntpReply directly or returned by the headless host's scripted network. World builds a game with
 * a MetaTimeManager, a chosen host list and an analytics provider that notes login days; a test
 * then steps the game until the sync ends and compares offset, install time, hosts asked and log.
 * Host time is simulated, so limits of several seconds pass without real waiting. A sync starts
 * with the world, and further ones follow a resume or UpdateTime.
 */
using System.Buffers.Binary;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Hosting.Network;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Tests.MetaModel;

public class TrustedTimeTests
{
    /// <summary>
    /// SNTP counts seconds from 1900 in 32 bits, so this first era ends on 2036-02-07 at 06:28:16
    /// and the count starts again from zero.
    /// </summary>
    static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A server reply to a request: leap indicator, mode, stratum, the request's transmit time handed back as the
    /// originate time, and the server's time as its receive and transmit times.
    /// </summary>
    internal static byte[] Reply(
        DateTime time,
        byte[]? request,
        int mode = 4,
        int stratum = 2,
        int leap = 0,
        int length = 48
    )
    {
        var bytes = new byte[length];
        // Too short for the fields below, so the packet goes out as zeros of the wanted length.
        if (length < 48)
            return bytes;
        // The client's transmit time sits at byte 40 of its request and must return at byte 24.
        // Without a full request the field stays zero and the reply answers nobody.
        if (request is { Length: >= 48 })
            request.AsSpan(40, 8).CopyTo(bytes.AsSpan(24));
        // Leap takes the top two bits, the version the next three and the mode the lowest three.
        // The defaults give 0, 4 and 4, which is 36.
        bytes[0] = (byte)(leap << 6 | 4 << 3 | mode);
        bytes[1] = (byte)stratum;
        var since = time - Era0;
        // The count may exceed 32 bits, and the cast when writing keeps only the low part. The
        // year 2100 is 6,311,433,600 seconds after 1900 and is sent as 2,016,466,304.
        long seconds = (long)since.TotalSeconds;
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(40), (uint)seconds);
        // Scales the ticks within the second to units of 1/2^32 second: 5,000,000 of 10,000,000
        // ticks become 2^31. Multiplying before dividing keeps the precision, and the product
        // still fits a long.
        BinaryPrimitives.WriteUInt32BigEndian(
            bytes.AsSpan(44),
            (uint)((since.Ticks % TimeSpan.TicksPerSecond) * (1L << 32) / TimeSpan.TicksPerSecond)
        );
        bytes.AsSpan(40, 8).CopyTo(bytes.AsSpan(32));
        return bytes;
    }

    // The request every table reply answers, sent at the headless host's start time.
    static readonly byte[] Request = MakeRequest();

    /// <summary>
    /// The fixed time makes the transmit stamp the same in each run, so Raw can copy it into
    /// replies and Read can be given the same request.
    /// </summary>
    static byte[] MakeRequest()
    {
        var request = new byte[48];
        SntpReply.WriteRequest(request, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        return request;
    }

    /// <summary>
    /// Seconds from 1900 to 2026-01-01 00:00:00 UTC.
    /// </summary>
    const uint Year2026 = 3_976_214_400;

    /// <summary>
    /// Unlike Reply, takes the seconds and fraction as they go on the wire and lets the version be
    /// chosen, so the table can hold stamps that no DateTime was converted into. The defaults form
    /// an acceptable reply, and each bad row changes just what it is about. The length has to be at
    /// least 48, or the writes run past the end.
    /// </summary>
    static byte[] Raw(
        uint seconds,
        uint fraction,
        int mode = 4,
        int stratum = 2,
        int leap = 0,
        int version = 4,
        bool answersRequest = true,
        int length = 48
    )
    {
        var bytes = new byte[length];
        bytes[0] = (byte)(leap << 6 | version << 3 | mode);
        bytes[1] = (byte)stratum;
        if (answersRequest)
            Request.AsSpan(40, 8).CopyTo(bytes.AsSpan(24));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(32), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(44), fraction);
        return bytes;
    }

    /// <summary>
    /// Pairs a packet with the time it should give, or null where it must be refused. A full
    /// fraction shows as .999 because the format cuts digits instead of rounding up to the next
    /// second. A count of 1 belongs to the second era and gives 06:28:17 on 2036-02-07, one second
    /// after it begins, while a stamp of zero is refused.
    /// </summary>
    public static TheoryData<byte[], string?> Replies =>
        new()
        {
            { Raw(Year2026, 1u << 31), "2026-01-01 00:00:00.500" },
            { Raw(Year2026, uint.MaxValue), "2026-01-01 00:00:00.999" },
            { Raw(1, 0), "2036-02-07 06:28:17.000" },
            { Raw(Year2026, 0, stratum: 0), null },
            { Raw(Year2026, 0, stratum: 16), null },
            { Raw(Year2026, 0, mode: 3), null },
            { Raw(Year2026, 0, version: 7), null },
            { Raw(Year2026, 0, leap: 3), null },
            { Raw(Year2026, 0, answersRequest: false), null },
            { Raw(0, 0), null },
            { new byte[47], null },
            { Raw(Year2026, 0, length: 60_000), null },
            // 1990, 2100 and all ones: the times the protocol can carry that no honest server gives.
            { Raw(2_840_140_800, 0), null },
            { Raw(2_016_466_304, 0), null },
            { Enumerable.Repeat((byte)0xFF, 48).ToArray(), null },
        };

    /// <summary>
    /// The year 2040 lies past the end of the first era, so its seconds have wrapped and must be
    /// put back on reading. Quarter and half seconds are exact in binary fractions, which allows a
    /// comparison without tolerance.
    /// </summary>
    [Fact]
    public void Timestamps_convert_in_both_eras()
    {
        Assert.Equal(
            new DateTime(2020, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc),
            SntpReply.ToTime(3_786_825_600, 1u << 31)
        );
        var (seconds, fraction) = SntpReply.ToTimestamp(
            new DateTime(2040, 5, 6, 7, 8, 9, 250, DateTimeKind.Utc)
        );
        Assert.Equal(
            new DateTime(2040, 5, 6, 7, 8, 9, 250, DateTimeKind.Utc),
            SntpReply.ToTime(seconds, fraction)
        );
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void Replies_give_the_transmit_time_or_fail(byte[] reply, string? expected)
    {
        var (time, fault) = SntpReply.Read(reply, Request);
        Assert.Equal(expected, time?.ToString("yyyy-MM-dd HH:mm:ss.fff"));
        // Time and fault exclude each other: a refused reply has to give a reason and an accepted
        // one must not.
        Assert.Equal(expected == null, fault != null);
    }

    /// <summary>
    /// Stands in the analytics hub to record which login days the clock reports, and how often.
    /// </summary>
    internal sealed class LoginDays : AnalyticsProvider
    {
        // Shared by the providers of every run of one test.
        public List<int> Days = new();

        public override bool Initialize(AnalyticsManager.Settings settings) => true;

        public override void OnLoginDay(int day) => Days.Add(day);
    }

    /// <summary>
    /// The host order tests calculate modulo 9, so the number of names here has to stay in step
    /// with them.
    /// </summary>
    static readonly string[] Hosts = ["t0", "t1", "t2", "t3", "t4", "t5", "t6", "t7", "t8"];

    /// <summary>
    /// Builds a world with the clock and the recorder. Without a network callback no host has a
    /// scripted answer, so each try fails. The host list and network are set in setup because the
    /// first sync is already under way when the world is returned.
    /// </summary>
    static MetaWorld World(
        LoginDays days,
        IReadOnlyList<string>? hosts = null,
        Action<HeadlessHost>? network = null,
        IFileStore? files = null
    ) =>
        new(
            () => [],
            root =>
            {
                root.Add<MetaTimeManager>();
                var hub = new SceneObject("Analytics");
                hub.Add<AnalyticsManager>();
                // Each run creates its own provider, so it is handed the test's list, and reports
                // from before and after a restart end up together.
                hub.Add<LoginDays>().Days = days.Days;
            },
            files,
            setup: rt =>
            {
                TimeServers.Use(() => hosts ?? Hosts);
                network?.Invoke((HeadlessHost)rt.Host);
            }
        );

    /// <summary>
    /// Looks the manager up in the current scene, so it has to be called again after a restart.
    /// </summary>
    static MetaTimeManager Time(MetaWorld w) => w.Meta.SceneObject.Get<MetaTimeManager>()!;

    /// <summary>
    /// Follows three syncs. The first sets the offset, the second shifts the install time by it,
    /// and the third leaves the install time alone.
    /// </summary>
    [Fact]
    public void A_good_server_corrects_the_clock_and_a_later_sync_moves_a_new_install_time_once()
    {
        var days = new LoginDays();
        var offset = TimeSpan.FromSeconds(90.25);
        using var world = World(
            days,
            network: host =>
            {
                // All hosts answer alike, so it does not matter where the sync begins. The clock
                // is read when the request arrives, which keeps the offset at 90.25 seconds
                // however long the sync takes.
                foreach (var h in Hosts)
                    host.Scripted.Answer(h, request => Reply(host.UtcNow + offset, request));
            }
        );
        var time = Time(world);
        world.Game.WaitUntil(() => !time.Syncing);
        // One millisecond of tolerance covers the rounding in the packet's binary fraction.
        Assert.InRange((time.ServerOffset - offset).Duration().TotalMilliseconds, 0, 1);
        Assert.InRange(
            (time.utcNow - world.Game.Host.UtcNow - offset).Duration().TotalMilliseconds,
            0,
            1
        );
        // The socket has to be closed by the time the sync reports its end.
        Assert.Equal(0, world.Game.Host.Scripted.OpenSockets);

        // The first sync ended before the install time was taken from the device clock: the next one moves it.
        var install = time.installTime!.Value;
        // Coming back from minimised starts a new sync.
        world.Game.Send(Engine.Input.InputKind.Minimised);
        world.Game.Send(Engine.Input.InputKind.Restored);
        world.Game.WaitUntil(() => !time.Syncing);
        var moved = time.installTime!.Value;
        // The install time came from the device clock, so it moves by the same 90.25 seconds that
        // the clock was off.
        Assert.InRange((moved - install - offset).Duration().TotalMilliseconds, 0, 1);

        world.Game.Send(Engine.Input.InputKind.Minimised);
        world.Game.Send(Engine.Input.InputKind.Restored);
        world.Game.WaitUntil(() => !time.Syncing);
        // A second shift would push the install time 90.25 seconds further with each resume.
        Assert.Equal(moved, time.installTime);
        // The first sync ended before any install time was known, so it reported no day.
        Assert.Equal([0, 0], days.Days);
    }

    /// <summary>
    /// Starts from a save whose install time is in 2100 and lets the servers claim 2100 or 1990.
    /// Neither the saved nor the received time may be taken over, and the replaced install time
    /// must hold through another save and restart.
    /// </summary>
    [Fact]
    public void Servers_that_lie_about_the_year_leave_the_clock_alone_and_a_saved_lie_is_not_kept()
    {
        var days = new LoginDays();
        var files = new MemoryFileStore();
        var document = """
            <meta><component id="MetaTimeManager">
              <field id="_installTime"><value>01/01/2100 00:00:00</value></field>
            </component></meta>
            """;
        using (var into = new MemoryStream())
        {
            using (
                var gzip = new System.IO.Compression.GZipStream(
                    into,
                    System.IO.Compression.CompressionLevel.Fastest,
                    true
                )
            )
                gzip.Write(System.Text.Encoding.UTF8.GetBytes(document));
            // The file has to be in the store before the world is built, since loading happens
            // while it starts.
            files.Write(Game.MetaModel.Save.MetaSaveNames.SaveFileName, into.ToArray());
        }
        using var world = World(
            days,
            network: host =>
            {
                for (int i = 0; i < Hosts.Length; i++)
                {
                    // The years alternate, so any three neighbouring hosts include both lies, even
                    // where the list wraps from t8 to t0. The variable is declared inside the loop
                    // so that each answer captures its own year.
                    var lie = i % 2 == 0 ? new DateTime(2100, 1, 1) : new DateTime(1990, 1, 1);
                    host.Scripted.Answer(Hosts[i], request => Reply(lie, request));
                }
            },
            files: files
        );
        var time = Time(world);
        world.Game.WaitUntil(() => !time.Syncing);
        Assert.Equal(TimeSpan.Zero, time.ServerOffset);
        Assert.Equal(world.Game.Host.UtcNow, time.utcNow);
        Assert.Equal(world.Game.Host.UtcNow.Year, time.installTime!.Value.Year);
        world.Meta.ForceSave();
        world.Restart();
        Assert.Equal(world.Game.Host.UtcNow.Year, Time(world).installTime!.Value.Year);
    }

    /// <summary>
    /// With no answers the sync gives up after three tries, and the clock then runs on device time
    /// plus the cheat offset.
    /// </summary>
    [Fact]
    public void Without_network_each_sync_tries_three_consecutive_hosts_a_second_apart()
    {
        var days = new LoginDays();
        using var world = World(days);
        var time = Time(world);
        time.cheatOffset = TimeSpan.FromMinutes(15);
        world.Game.WaitUntil(() => !time.Syncing);
        var asked = world.Game.Host.Scripted.Asked;
        Assert.Equal(3, asked.Count);
        // The start host is read from the log of asked hosts and not assumed. If it is t7, the
        // next two must be t8 and t0.
        int first = Array.IndexOf(Hosts, asked[0]);
        Assert.Equal([Hosts[(first + 1) % 9], Hosts[(first + 2) % 9]], asked.Skip(1));
        var warnings = world
            .Game.Logged.Where(e => e.Message.StartsWith("Unable to resolve host: "))
            .ToList();
        Assert.Equal(
            asked.Select(h => "Unable to resolve host: " + h),
            warnings.Select(w => w.Message)
        );
        Assert.Equal(world.Game.Host.UtcNow + TimeSpan.FromMinutes(15), time.utcNow);
        // The cheat offset counts as time passed since the install, so the real time is 15 minutes
        // ahead of the device clock's difference.
        Assert.Equal(
            TimeSpan.FromMinutes(15),
            time.realTimeSinceInstall - (world.Game.Host.UtcNow - time.installTime!.Value)
        );
        // A failed sync still reports the login day, once.
        Assert.Equal([0], days.Days);

        // A resume during a sync starts nothing; after it, the next sync goes on after the host asked last.
        time.UpdateTime();
        world.Game.Send(Engine.Input.InputKind.Minimised);
        world.Game.Send(Engine.Input.InputKind.Restored);
        world.Game.Step();
        // The sync that UpdateTime began takes the fourth host in the cycle. The total of four
        // shows that the resume added no request of its own.
        Assert.Equal(Hosts[(first + 3) % 9], asked[3]);
        Assert.Equal(4, asked.Count);
    }

    /// <summary>
    /// The quiet host accepts the request and gives no reply, so only the time limit can end that
    /// try.
    /// </summary>
    [Fact]
    public void A_silent_server_is_given_up_after_the_step_limit_and_the_next_one_asked()
    {
        var days = new LoginDays();
        using var world = World(
            days,
            hosts: ["quiet", "good"],
            network: host =>
            {
                host.Scripted.Answer("quiet", _ => null);
                host.Scripted.Answer("good", request => Reply(host.UtcNow.AddHours(1), request));
            }
        );
        var time = Time(world);
        var started = world.Game.Host.RealTime;
        world.Game.WaitUntil(() => !time.Syncing, timeout: 20f);
        Assert.InRange(
            (time.ServerOffset - TimeSpan.FromHours(1)).Duration().TotalMilliseconds,
            0,
            1
        );
        // The start host can be either one, so the wait is checked only when the quiet one came
        // first. Six seconds are the 5 second step limit plus the second between two tries.
        if (world.Game.Host.Scripted.Asked[0] == "quiet")
            Assert.True(world.Game.Host.RealTime - started >= 6.0);
        Assert.Equal(0, world.Game.Host.Scripted.OpenSockets);
    }

    /// <summary>
    /// Disabling must end the sync and close its socket at once, without a further step.
    /// </summary>
    [Fact]
    public void Disabling_the_clock_midway_ends_its_sync_and_a_later_one_runs_alone()
    {
        var days = new LoginDays();
        using var world = World(
            days,
            hosts: ["quiet"],
            network: host => host.Scripted.Answer("quiet", _ => null)
        );
        var time = Time(world);
        Assert.True(time.Syncing);
        time.Enabled = false;
        Assert.False(time.Syncing);
        Assert.Equal(0, world.Game.Host.Scripted.OpenSockets);
        // Ten simulated seconds outlast the step limit, so a sync that had survived would have
        // asked again by now.
        world.Game.Step(10, seconds: 1f);
        Assert.Single(world.Game.Host.Scripted.Asked);

        time.Enabled = true;
        time.UpdateTime();
        world.Game.WaitUntil(() => !time.Syncing, timeout: 30f);
        // One request from the ended sync and three from the new one. More would mean that two
        // syncs ran side by side. The single host is asked each time.
        Assert.Equal(4, world.Game.Host.Scripted.Asked.Count);
        Assert.Equal(0, world.Game.Host.Scripted.OpenSockets);
    }

    /// <summary>
    /// Throws from the call itself instead of returning a failed operation, either when the socket
    /// is opened or, with atOpen false, when it connects.
    /// </summary>
    sealed class BrokenNetwork(bool atOpen) : INetwork
    {
        public IUdpSocket OpenUdp(TimeSpan stepLimit) =>
            atOpen ? throw new InvalidOperationException("no sockets") : new BrokenSocket();

        public NetOperation PostForm(
            Uri endPoint,
            IReadOnlyList<KeyValuePair<string, string>> form,
            TimeSpan limit
        ) => NetOperation.Done(error: "no network");

        /// <summary>
        /// Only Connect throws. Sending and receiving would report success, so the failure can come
        /// from nowhere else.
        /// </summary>
        sealed class BrokenSocket : IUdpSocket
        {
            public NetOperation Connect(string host, int port) =>
                throw new ObjectDisposedException("socket");

            public NetOperation Send(ReadOnlyMemory<byte> datagram) => NetOperation.Done();

            public NetOperation Receive(Memory<byte> buffer) => NetOperation.Done();

            public void Dispose() { }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_socket_that_throws_fails_the_try_and_the_sync_still_ends(bool atOpen)
    {
        using var world = World(
            new LoginDays(),
            network: host => host.Network = new BrokenNetwork(atOpen)
        );
        var time = Time(world);
        world.Game.WaitUntil(() => !time.Syncing, timeout: 10f);
        // Each of the three tries ends in the same warning as an unreachable host.
        Assert.Equal(
            3,
            world.Game.Logged.Count(e => e.Message.StartsWith("Unable to resolve host: "))
        );
    }

    /// <summary>
    /// With nobody to ask, the sync is over before the world is returned, and no warning is logged
    /// because there is no host to name.
    /// </summary>
    [Fact]
    public void An_empty_server_list_fails_at_once_and_the_device_clock_is_used()
    {
        var days = new LoginDays();
        using var world = World(days, hosts: []);
        var time = Time(world);
        Assert.False(time.Syncing);
        Assert.Equal(world.Game.Host.UtcNow, time.utcNow);
        Assert.DoesNotContain(world.Game.Logged, e => e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// A first world plants an install time and ten hours of play in the save, and a second one
    /// loads them from the same store. The second run begins two minutes after the install but past
    /// midnight, which counts as login day 1.
    /// </summary>
    [Fact]
    public void Play_time_is_the_saved_time_plus_this_run_and_login_days_count_calendar_days()
    {
        var files = new FlakyFiles();
        var days = new LoginDays();
        using (var first = World(days, hosts: [], files: files))
        {
            var manager = Time(first);
            Set(manager, "_gameTimeSinceInstall", TimeSpan.FromHours(10));
            Set(
                manager,
                "_installTime",
                (DateTime?)new DateTime(2026, 3, 1, 23, 59, 0, DateTimeKind.Utc)
            );
            first.Meta.ForceSave();
        }
        // The host clock is set through the network callback because it has to be right before the
        // manager starts.
        using var world = World(
            days,
            hosts: [],
            files: files,
            network: host => host.UtcNow = new DateTime(2026, 3, 2, 0, 1, 0, DateTimeKind.Utc)
        );
        var time = Time(world);
        // 900 steps of a third of a second make five minutes, so the ten saved hours become 605
        // minutes.
        world.Game.Step(900, 1f / 3f);
        // The difference keeps its sign, so the play time may run up to a second over but not fall
        // short.
        Assert.InRange((time.gameTimeSinceInstall - TimeSpan.FromMinutes(605)).TotalSeconds, 0, 1);
        world.Game.Send(Engine.Input.InputKind.Minimised);
        world.Game.Send(Engine.Input.InputKind.Restored);
        Assert.Equal([1], days.Days);
    }

    /// <summary>
    /// Writes a private field by name. After a rename GetField returns null and the call fails, so
    /// these strings have to follow the manager's fields. The value must also have the field's
    /// exact type.
    /// </summary>
    static void Set(MetaTimeManager manager, string field, object? value) =>
        typeof(MetaTimeManager)
            .GetField(
                field,
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(manager, value);
}
