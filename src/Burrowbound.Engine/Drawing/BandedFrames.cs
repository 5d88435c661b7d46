using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>How a frame drawn into a bitmap uses the machine's cores.</summary>
public enum Banding
{
    /// <summary>Bands when the frames have lately been dear enough to be worth it, else one thread.</summary>
    Auto,

    /// <summary>Straight onto the bitmap on the calling thread.</summary>
    Never,

    /// <summary>Recorded, then played back into bands of the bitmap on several threads.</summary>
    Always,
}

/// <summary>
/// Draws frames into a bitmap. A cheap frame is drawn straight onto it. A dear one is recorded once and played back
/// into horizontal bands of the same pixels, one band for the calling thread and one for each of a few kept workers.
/// The bands are as many as the frame's cost calls for, and their edges follow where that cost lay in the frame before,
/// so that all of them take about as long.
/// </summary>
internal sealed class BandedFrames : IDisposable
{
    // Below this a frame costs more to share out than it saves. A banded frame that costs less, banding and all, is
    // surely cheap enough for one thread.
    private const double BandFromMs = 3;

    // One dear frame, such as the first of a new page, is no reason to share out the frames after it.
    private const int DearFramesToBand = 4;

    // Every band adds a little to what the frame costs the machine, so each is given about this much of it.
    private const double MsPerBand = 3;
    private const int FewestBands = 3, MostBands = 8;
    private const int FewestRows = 4;

    // Banding costs the machine more than the frame would on one thread, so what a banded frame took cannot say whether
    // one thread would now do: every so often a frame that has grown cheap enough to be near it is drawn on one thread.
    private const int FramesBetweenTrials = 30;
    private const double TrialBelowMs = 6;

    private readonly Action<SKCanvas> _drawScene;
    private readonly SKPictureRecorder _recorder = new();
    private readonly int _mostBands = Math.Clamp(Environment.ProcessorCount, 1, MostBands);
    private readonly object _finished = new();
    private readonly SKCanvas?[] _canvases = new SKCanvas?[MostBands];
    private readonly double[] _bandMs = new double[MostBands];
    private int[] _edges = new int[MostBands + 1];
    private int[] _nextEdges = new int[MostBands + 1];
    private Worker[] _workers = [];
    private SKCanvas? _whole;
    private (nint Pixels, int Width, int Height, int RowBytes) _target;
    private nint _frame;
    private int _bands;
    private int _nextBand;
    private int _drawing;
    private int _bandedFrames;
    private int _dearFrames;
    private double _costMs;
    private bool _stopping;
    private bool _banding;
    private ExceptionDispatchInfo? _failure;

    public BandedFrames(Action<SKCanvas> drawScene) => _drawScene = drawScene;

    public void Draw(SKBitmap target, Banding banding)
    {
        Fit(target);
        bool bands = banding switch
        {
            Banding.Never => false,
            Banding.Always => true,
            _ => _banding && _mostBands > 1 && !IsTrial(),
        };
        long start = Stopwatch.GetTimestamp();
        if (!bands)
        {
            _drawScene(_whole!);
            _costMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _dearFrames = _costMs >= BandFromMs ? _dearFrames + 1 : 0;
            _banding = _dearFrames >= DearFramesToBand;
            return;
        }

        _drawScene(_recorder.BeginRecording(SKRect.Create(target.Width, target.Height), useRTree: false));
        nint frame = Native.EndRecording(_recorder.Handle);
        double recordMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        try
        {
            Split(Math.Min(_mostBands, Math.Max(FewestBands, (int)Math.Ceiling(_costMs / MsPerBand))), target.Height);
            PlayBack(frame);
        }
        finally
        {
            Native.Release(frame);
        }
        double playMs = 0;
        for (int i = 0; i < _bands; i++)
            playMs += _bandMs[i];

        // Even with what banding adds, this frame was cheap.
        _costMs = recordMs + playMs;
        _banding = _costMs >= BandFromMs;
    }

    public void Dispose()
    {
        _stopping = true;
        foreach (var worker in _workers)
        {
            worker.Wake();
            worker.Thread.Join();
        }
        foreach (var canvas in _canvases)
            canvas?.Dispose();
        _whole?.Dispose();
        _recorder.Dispose();
    }

    private bool IsTrial() => ++_bandedFrames % FramesBetweenTrials == 0 && _costMs < TrialBelowMs;

    private void Fit(SKBitmap target)
    {
        var shape = (target.GetPixels(), target.Width, target.Height, target.RowBytes);
        if (shape == _target)
            return;
        _target = shape;
        _bands = 0;
        _whole?.Dispose();
        _whole = new SKCanvas(target);

        // Every band draws on a canvas over all the pixels, clipped to its rows, so that every edge falls exactly where
        // it would on one canvas.
        for (int i = 0; i < _mostBands; i++)
        {
            _canvases[i]?.Dispose();
            _canvases[i] = new SKCanvas(target);
        }
    }

    /// <summary>
    /// Edges for that many bands of at least a few rows, each of an equal share of the cost that the last banded frame
    /// had, taken as even within each of its bands.
    /// </summary>
    private void Split(int bands, int height)
    {
        bands = Math.Max(1, Math.Min(bands, height / FewestRows));
        double total = 0;
        for (int i = 0; i < _bands; i++)
            total += _bandMs[i];

        var edges = _nextEdges;
        edges[0] = 0;
        edges[bands] = height;
        int from = 0;
        double before = 0;
        for (int k = 1; k < bands; k++)
        {
            double edge = (double)k * height / bands;
            if (total > 0)
            {
                double share = total * k / bands;
                while (from < _bands - 1 && before + _bandMs[from] < share)
                    before += _bandMs[from++];
                double within = _bandMs[from] > 0 ? Math.Clamp((share - before) / _bandMs[from], 0, 1) : 0;
                edge = _edges[from] + within * (_edges[from + 1] - _edges[from]);
            }
            edges[k] = Math.Clamp((int)Math.Round(edge), edges[k - 1] + FewestRows, height - (bands - k) * FewestRows);
        }
        (_edges, _nextEdges) = (edges, _edges);
        _bands = bands;
    }

    private void PlayBack(nint frame)
    {
        if (_workers.Length < _bands - 1)
        {
            int had = _workers.Length;
            Array.Resize(ref _workers, _bands - 1);
            for (int i = had; i < _workers.Length; i++)
                _workers[i] = new Worker(this, i + 1);
        }

        _frame = frame;
        _nextBand = 0;
        _drawing = _bands - 1;
        for (int i = 0; i < _bands - 1; i++)
            _workers[i].Wake();
        DrawBands();
        lock (_finished)
        {
            while (Volatile.Read(ref _drawing) > 0)
                Monitor.Wait(_finished);
        }
        _frame = 0;
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            failure.Throw();
    }

    private void DrawBands()
    {
        try
        {
            for (int i; (i = Interlocked.Increment(ref _nextBand) - 1) < _bands;)
            {
                long start = Stopwatch.GetTimestamp();
                var canvas = _canvases[i]!;
                canvas.Save();
                canvas.ClipRect(new SKRect(0, _edges[i], _target.Width, _edges[i + 1]));
                Native.DrawPicture(canvas.Handle, _frame, 0, 0);
                canvas.Restore();
                _bandMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        catch (Exception failure)
        {
            _failure = ExceptionDispatchInfo.Capture(failure);
            Volatile.Write(ref _nextBand, _bands);
        }
    }

    private void Finish()
    {
        if (Interlocked.Decrement(ref _drawing) == 0)
        {
            lock (_finished)
                Monitor.Pulse(_finished);
        }
    }

    /// <summary>A kept thread that sleeps until it is given a frame: a spinning one would cost a core for nothing.</summary>
    private sealed class Worker
    {
        private readonly BandedFrames _frames;
        private readonly object _gate = new();
        private int _given;

        public Worker(BandedFrames frames, int number)
        {
            _frames = frames;
            Thread = new Thread(Work) { IsBackground = true, Name = $"Frame band {number}" };
            Thread.Start();
        }

        public Thread Thread { get; }

        public void Wake()
        {
            lock (_gate)
            {
                _given++;
                Monitor.Pulse(_gate);
            }
        }

        private void Work()
        {
            for (int done = 0; ; done++)
            {
                lock (_gate)
                {
                    while (_given == done)
                        Monitor.Wait(_gate);
                }
                if (_frames._stopping)
                    return;
                _frames.DrawBands();
                _frames.Finish();
            }
        }
    }
}

/// <summary>
/// The frame's picture by its native handle: a managed picture would be a new object every frame, and a frame drawn
/// in bands should cost the collector nothing.
/// </summary>
internal static class Native
{
    private const string Skia = "libSkiaSharp";

    [DllImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    public static extern nint EndRecording(nint recorder);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    public static extern void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [DllImport(Skia, EntryPoint = "sk_picture_unref")]
    public static extern void Release(nint picture);
}
