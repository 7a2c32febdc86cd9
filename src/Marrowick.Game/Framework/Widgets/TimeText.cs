using System.Globalization;
using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Time;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>Shows a duration or a countdown as a short run of unit parts (1d 05h, 5m 07s) inside the format its text held on its first frame.</summary>
public sealed partial class TimeText : Label
{
    const string leadingZeroFormat = "00";
    const string defaultFormat = "0";

    /// <summary>How many unit positions, from the first above zero, may appear.</summary>
    public int maxParts = 2;
    public bool leadingZero;
    public bool middleZero = true;
    public bool skipZeroValues = true;
    public string separator = " ";
    public string daySymbol = "d";
    public string hourSymbol = "h";
    public string minuteSymbol = "m";
    public string secondSymbol = "s";

    /// <summary>The whole parts text when no unit is above zero.</summary>
    public string defaultValue = "0s";

    [NotCopied]
    string? formatText;

    [NotCopied]
    bool formatBroken;

    [NotCopied]
    bool _countdown;

    [NotCopied]
    DateTime? _time;

    [NotCopied]
    MetaTimeManager? timeManager;

    [NotCopied]
    bool dirty;

    // The whole seconds last shown, so a countdown builds its text once a second, not once a frame.
    [NotCopied]
    long shownSeconds = long.MinValue;

    [NotCopied]
    readonly StringBuilder parts = new(16);

    // The texts of the seconds a countdown shows next, made together when it has none for the second it shows:
    // a steady screen then changes its text each second without making one. Strings are never rewritten, so a
    // label's caches may keep whichever they were shown.
    [NotCopied]
    readonly Dictionary<long, string> ahead = new();

    const int AheadSeconds = 900;

    /// <summary>Count down to <see cref="time"/> instead of showing it as a duration.</summary>
    public bool countdown
    {
        get => _countdown;
        set
        {
            _countdown = value;
            dirty = true;
            shownSeconds = long.MinValue;
        }
    }

    /// <summary>The target moment (UTC) of a countdown, or the duration to show in the shape of a date.</summary>
    public DateTime? time
    {
        get => _time;
        set
        {
            _time = value;
            dirty = true;
            shownSeconds = long.MinValue;
        }
    }

    /// <summary>The span the text shows now; none without a time or once a countdown's moment has come.</summary>
    public TimeSpan? currentTime
    {
        get
        {
            if (_time is not { } t)
                return null;
            if (!_countdown)
                return t - DateTime.MinValue;
            // Trusted time when the meta game runs; the device clock of the host otherwise.
            var now = timeManager?.utcNow ?? Runtime.Current?.Host.UtcNow ?? default;
            if (now.Ticks >= t.Ticks)
                return null;
            return new TimeSpan(t.Ticks - now.Ticks);
        }
    }

    protected override void OnFirstFrame()
    {
        formatText = Text;
        formatBroken = false;
        ahead.Clear();
        // Without a meta game (a gallery, a test) the text counts on the host's clock.
        timeManager = Meta.HasInstance ? MetaTimeManager.Instance : null;
    }

    protected override void OnFrame()
    {
        if (_countdown)
            dirty = true;
        if (dirty)
            UpdateText();
    }

    public void UpdateText()
    {
        dirty = false;
        var span = currentTime;
        long seconds = span is { } s ? s.Ticks / TimeSpan.TicksPerSecond : -1;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        if (span == null)
        {
            Text = "";
            return;
        }
        if (!_countdown || seconds <= 0)
        {
            Text = Fill(formatText ?? "{0}", FormatTimeSpan(span.Value));
            return;
        }
        if (!ahead.TryGetValue(seconds, out var text))
        {
            MakeAhead(seconds);
            text = ahead[seconds];
        }
        Text = text;
    }

    // The whole seconds of a span are all its text reads, so each text can be made before its second comes.
    void MakeAhead(long from)
    {
        ahead.Clear();
        long to = Math.Max(0, from - AheadSeconds);
        for (long s = from; s > to; s--)
            ahead[s] = Fill(formatText ?? "{0}", FormatTimeSpan(TimeSpan.FromSeconds(s)));
    }

    // An authored text with a stray brace is no format: said once, then its "{0}" is filled as it stands.
    string Fill(string format, string value)
    {
        if (!formatBroken)
            try
            {
                return string.Format(CultureInfo.InvariantCulture, format, value);
            }
            catch (FormatException)
            {
                formatBroken = true;
                Log.Warning(
                    $"The time text '{format}' is not a valid format; its {{0}} is filled as it stands.",
                    this
                );
            }
        return format.Replace("{0}", value, StringComparison.Ordinal);
    }
}
