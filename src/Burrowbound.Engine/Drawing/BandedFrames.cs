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
/// into horizontal bands of the same pixels, the calling thread and a few kept workers each taking the next band
/// until none is left.
/// </summary>
internal sealed class BandedFrames : IDisposable
{
    // Below this, counted on one thread, a frame costs more to share out than it saves.
    private const double BandFromMs = 3;
    private const double OneThreadBelowMs = 2.5;
    private const int MostThreads = 8;
    private const int BandsPerThread = 2;

    private readonly Action<SKCanvas> _drawScene;
    private readonly SKPictureRecorder _recorder = new();
    private readonly int _threads = Math.Clamp(Environment.ProcessorCount, 1, MostThreads);
    private readonly SemaphoreSlim _start = new(0);
    private readonly CountdownEvent _finished = new(1);
    private Thread[] _workers = [];
    private Band[] _bands = [];
    private SKCanvas? _whole;
    private (nint Pixels, int Width, int Height, int RowBytes) _target;
    private nint _frame;
    private int _nextBand;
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
            _ => _banding && _threads > 1,
        };
        long start = Stopwatch.GetTimestamp();
        if (!bands)
        {
            _drawScene(_whole!);
            _whole!.Flush();
            Decide(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return;
        }

        _drawScene(_recorder.BeginRecording(SKRect.Create(target.Width, target.Height)));
        nint frame = Native.EndRecording(_recorder.Handle);
        double recordMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        try
        {
            PlayBack(frame);
        }
        finally
        {
            Native.Release(frame);
        }
        double playMs = 0;
        foreach (var band in _bands)
            playMs += band.Milliseconds;
        Decide(recordMs + playMs);
    }

    public void Dispose()
    {
        _stopping = true;
        Wake();
        foreach (var worker in _workers)
            worker.Join();
        foreach (var band in _bands)
            band.Dispose();
        _whole?.Dispose();
        _recorder.Dispose();
        _start.Dispose();
        _finished.Dispose();
    }

    /// <summary>Frames go on being banded until they cost little on one thread, so that one cheap frame does not flip it.</summary>
    private void Decide(double oneThreadMs) =>
        _banding = _banding ? oneThreadMs >= OneThreadBelowMs : oneThreadMs >= BandFromMs;

    private void Fit(SKBitmap target)
    {
        var shape = (target.GetPixels(), target.Width, target.Height, target.RowBytes);
        if (shape == _target)
            return;
        _target = shape;
        _whole?.Dispose();
        _whole = new SKCanvas(target);
        foreach (var band in _bands)
            band.Dispose();

        // Bands of whole rows, the same height but for the last: no two threads ever write the same pixel.
        int count = Math.Min(_threads * BandsPerThread, target.Height);
        int rows = (target.Height + count - 1) / count;
        _bands = new Band[(target.Height + rows - 1) / rows];
        for (int i = 0; i < _bands.Length; i++)
            _bands[i] = new Band(target, new SKRectI(0, i * rows, target.Width, Math.Min(target.Height, (i + 1) * rows)));
    }

    private void PlayBack(nint frame)
    {
        if (_workers.Length == 0)
        {
            _workers = new Thread[_threads - 1];
            for (int i = 0; i < _workers.Length; i++)
            {
                _workers[i] = new Thread(Work) { IsBackground = true, Name = $"Frame band {i + 1}" };
                _workers[i].Start();
            }
        }

        _frame = frame;
        _nextBand = 0;
        _finished.Reset(_workers.Length);
        Wake();
        DrawBands();
        _finished.Wait();
        _frame = 0;
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            failure.Throw();
    }

    private void Wake()
    {
        if (_workers.Length > 0)
            _start.Release(_workers.Length);
    }

    private void Work()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping)
                return;
            DrawBands();
            _finished.Signal();
        }
    }

    private void DrawBands()
    {
        try
        {
            for (int i; (i = Interlocked.Increment(ref _nextBand) - 1) < _bands.Length;)
                _bands[i].Draw(_frame);
        }
        catch (Exception failure)
        {
            _failure = ExceptionDispatchInfo.Capture(failure);
            Volatile.Write(ref _nextBand, _bands.Length);
        }
    }

    /// <summary>
    /// Some rows of the target, with a canvas of their own over all its pixels, clipped to the rows. Drawn where it would
    /// be on one canvas, every edge falls exactly as it would there.
    /// </summary>
    private sealed class Band : IDisposable
    {
        private readonly SKCanvas _canvas;

        public Band(SKBitmap target, SKRectI rows)
        {
            _canvas = new SKCanvas(target);
            _canvas.ClipRect(rows);
        }

        public double Milliseconds { get; private set; }

        public void Draw(nint frame)
        {
            long start = Stopwatch.GetTimestamp();
            Native.DrawPicture(_canvas.Handle, frame, 0, 0);
            _canvas.Flush();
            Milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        public void Dispose() => _canvas.Dispose();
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
