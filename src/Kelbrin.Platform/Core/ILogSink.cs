namespace Kelbrin.Platform.Core;

/// <summary>Where plain debug lines go (standard output and a file on the desktop, a recorder in tests).</summary>
public interface ILogSink
{
    void Line(string text);
}
