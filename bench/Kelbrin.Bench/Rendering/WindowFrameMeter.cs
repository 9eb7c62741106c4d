using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Desktop;

namespace Kelbrin.Bench.Rendering;

/// <summary>What a window spent between two frames marked from inside the game (the first frames upload textures and
/// fonts, and the frame after the last runs the quit path, so neither is measured): frames, seconds, draw submit and
/// bytes allocated on all threads.</summary>
internal sealed class WindowFrameMeter
{
    private double _startSubmit;
    private long _startTicks;
    private int _startFrame;
    private long _startBytes;
    private double _endSubmit;
    private long _endTicks;
    private int _endFrame;
    private long _endBytes;

    public int Frames => _endFrame - _startFrame;

    public void Start(DesktopHost window)
    {
        _startSubmit = window.SubmitMilliseconds;
        _startTicks = Stopwatch.GetTimestamp();
        _startFrame = window.FramesRun;
        _startBytes = GC.GetTotalAllocatedBytes(precise: true);
    }

    public void Stop(DesktopHost window)
    {
        _endBytes = GC.GetTotalAllocatedBytes(precise: true);
        _endSubmit = window.SubmitMilliseconds;
        _endTicks = Stopwatch.GetTimestamp();
        _endFrame = window.FramesRun;
    }

    /// <summary>"N FPS, submit N ms/frame, N bytes/frame allocated".</summary>
    public string Figures()
    {
        var seconds = Stopwatch.GetElapsedTime(_startTicks, _endTicks).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Frames / seconds:F1} FPS, submit {(_endSubmit - _startSubmit) / Frames:F2} ms/frame, {(double)(_endBytes - _startBytes) / Frames:F1} bytes/frame allocated");
    }
}
