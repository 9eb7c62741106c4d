/*
 * Filters a signal one sample at a time, carrying its state from call to call. The factories turn
 * a cut-off into a coefficient, or return the default value, for which IsActive is false. Test
 * IsActive before calling Process, because an inactive filter outputs 0, not its input.
 */
namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>The state of one one-pole low-pass or high-pass filter (6 dB per octave).</summary>
internal struct OnePoleFilter
{
    private readonly double _coefficient;
    private readonly bool _highPass;
    private double _output;
    private double _lastInput;

    private OnePoleFilter(double coefficient, bool highPass)
    {
        _coefficient = coefficient;
        _highPass = highPass;
        _output = 0.0;
        _lastInput = 0.0;
    }

    /// <summary>True when the filter changes its input (a cut-off was given).</summary>
    public readonly bool IsActive => _coefficient > 0.0;

    public static OnePoleFilter LowPass(double cutoffHz, int sampleRate)
    {
        if (cutoffHz <= 0.0 || cutoffHz >= sampleRate * 0.5)
        {
            return default;
        }

        // A 1000 Hz cut-off at 48000 samples per second gives about 0.123, the share of the gap to
        // the input closed per sample.
        return new OnePoleFilter(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / sampleRate), highPass: false);
    }

    public static OnePoleFilter HighPass(double cutoffHz, int sampleRate)
    {
        if (cutoffHz <= 0.0)
        {
            return default;
        }

        double rc = 1.0 / (2.0 * Math.PI * cutoffHz);
        double dt = 1.0 / sampleRate;
        return new OnePoleFilter(rc / (rc + dt), highPass: true);
    }

    public double Process(double input)
    {
        if (_highPass)
        {
            // While the input stays constant the difference is zero, so the output shrinks by the
            // coefficient each call and DC dies away.
            _output = _coefficient * (_output + input - _lastInput);
            _lastInput = input;
        }
        else
        {
            _output += _coefficient * (input - _output);
        }

        return _output;
    }
}
