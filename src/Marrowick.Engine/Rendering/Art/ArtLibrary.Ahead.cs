using Svg.Skia;

namespace Marrowick.Engine.Rendering.Art;

public sealed partial class ArtLibrary
{
    /// <summary>
    /// A file read and parsed on a worker before its first drawing. Parsing is most of a picture's cost, and a
    /// screen loads its sprites while it is built, well before the frame that first draws them.
    /// </summary>
    sealed class Ahead(string artPath)
    {
        public readonly string ArtPath = artPath;
        public AheadState State;
        public SKSvg? Svg;
        public string? Fault;
    }

    enum AheadState : byte
    {
        Queued,
        Parsing,
        Done,

        // The main thread went on without it; whatever the worker makes is freed.
        Dropped,
    }

    // Few enough workers that the main thread, building the scene meanwhile, keeps a core of its own.
    static readonly int AheadWorkers = Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, 4);

    readonly Dictionary<string, Ahead> ahead = new(StringComparer.Ordinal);
    readonly System.Collections.Concurrent.ConcurrentQueue<Ahead> aheadQueue = new();
    int aheadRunning;
    volatile bool disposed;

    /// <summary>
    /// Whether loading a sprite starts parsing its file ahead; off while sprites are loaded that may never be shown,
    /// as a parsed file is kept, and costs memory, for the library's life.
    /// </summary>
    public bool ParsesAhead { get; set; } = true;

    /// <summary>
    /// Starts parsing an art file on a worker, so that its first drawing finds it ready; files are taken in the
    /// order they were asked for. A file already parsed or asked for is left alone.
    /// </summary>
    public void ParseAhead(string artPath)
    {
        if (disposed || svgs.ContainsKey(artPath) || ahead.ContainsKey(artPath))
            return;
        var job = new Ahead(artPath);
        ahead[artPath] = job;
        aheadQueue.Enqueue(job);
        if (Interlocked.Increment(ref aheadRunning) <= AheadWorkers)
            ThreadPool.UnsafeQueueUserWorkItem(_ => DrainAhead(), null);
        else
            Interlocked.Decrement(ref aheadRunning);
    }

    void DrainAhead()
    {
        while (true)
        {
            while (!disposed && aheadQueue.TryDequeue(out var job))
                ParseOnWorker(job);
            Interlocked.Decrement(ref aheadRunning);
            // A file queued after the last look, while no new worker was started for it, must not be stranded.
            if (disposed || aheadQueue.IsEmpty)
                return;
            if (Interlocked.Increment(ref aheadRunning) > AheadWorkers)
            {
                Interlocked.Decrement(ref aheadRunning);
                return;
            }
        }
    }

    void ParseOnWorker(Ahead job)
    {
        lock (job)
        {
            if (job.State != AheadState.Queued)
                return;
            job.State = AheadState.Parsing;
        }
        var (svg, fault) = Load(FullPath(job.ArtPath));
        lock (job)
        {
            if (job.State == AheadState.Dropped)
                svg?.Dispose();
            else
                (job.Svg, job.Fault, job.State) = (svg, fault, AheadState.Done);
        }
    }

    /// <summary>
    /// The parse begun ahead for a file, when a worker has finished it. The main thread never waits for a worker,
    /// which a busy machine may hold back for long: a file not parsed yet is parsed here, as without the workers.
    /// </summary>
    bool TakeAhead(string artPath, out SKSvg? svg, out string? fault)
    {
        svg = null;
        fault = null;
        if (!ahead.Remove(artPath, out var job))
            return false;
        lock (job)
        {
            if (job.State != AheadState.Done)
            {
                job.State = AheadState.Dropped;
                return false;
            }
            (svg, fault) = (job.Svg, job.Fault);
            return true;
        }
    }

    /// <summary>
    /// Parses and draws a small picture, so that the parser's and the rasteriser's first use (loading their code,
    /// building their tables) is paid on whatever thread calls this, not on the first frame that shows art.
    /// </summary>
    public static void WarmUp()
    {
        const string picture = """
            <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="0 0 16 16">
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
                <stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0.5"/>
              </linearGradient></defs>
              <g transform="translate(1 1)" opacity="0.9">
                <rect width="14" height="14" rx="3" fill="url(#g)" stroke="#123" stroke-width="1"/>
                <circle cx="7" cy="7" r="3" fill="#f80"/><path d="M2 12 L7 2 L12 12 Z" fill="none" stroke="#fff"/>
              </g>
            </svg>
            """;
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(picture));
        if (svg.Load(stream) is not { } loaded)
            return;
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(16, 16));
        surface?.Canvas.DrawPicture(loaded);
    }

    // Frees what the workers finished; those still parsing free their own.
    void DisposeAhead()
    {
        disposed = true;
        foreach (var job in ahead.Values)
            lock (job)
            {
                if (job.State == AheadState.Done)
                    job.Svg?.Dispose();
                job.State = AheadState.Dropped;
            }
        ahead.Clear();
    }
}
