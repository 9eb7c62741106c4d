using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.Storage;
using Kelbrin.Platform.UI.Automation;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Keeps a file describing what a click would reach, for tools that drive the game from outside: written after the
/// frame of every scene load and every <see cref="IntervalSeconds"/> of real time, replaced whole each time (a reader
/// sees the old or the new copy, never half of one). One JSON object: the scene's name, the frame number, the game's
/// values (what <c>values</c> gives; empty while it gives none) and the targets of
/// <see cref="UiTargetCollector"/>, top-most first, with their rectangles in window pixels after the letterbox.
/// Between writes a frame costs one comparison and allocates nothing.
/// </summary>
public sealed class UiDumpWriter : IDisposable
{
    public const double IntervalSeconds = 0.5;

    private static readonly JsonWriterOptions s_options = new()
    {
        // Labels are read by tools, not put into web pages: the game's own scripts stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly World _world;
    private readonly string _path;
    private readonly Func<IReadOnlyDictionary<string, double>?>? _values;
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly Action<Scene> _onSceneLoaded;
    private Utf8JsonWriter? _json;
    private bool _due = true;
    private double _next;
    private bool _failing;

    /// <param name="values">The game's figures for the dump; null or an empty answer while the game has none.</param>
    public UiDumpWriter(World world, string path, Func<IReadOnlyDictionary<string, double>?>? values)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrEmpty(path);
        _world = world;
        _path = Path.GetFullPath(path);
        _values = values;
        _onSceneLoaded = _ => _due = true;
        world.SceneLoaded += _onSceneLoaded;
    }

    /// <summary>The file written.</summary>
    public string FilePath => _path;

    /// <summary>Files written so far.</summary>
    public int Writes { get; private set; }

    /// <summary>Size of the last file written, bytes.</summary>
    public int LastBytes { get; private set; }

    /// <summary>After each frame: writes the file when a scene loaded in that frame or the interval is over.</summary>
    /// <param name="realSeconds">The host's real-time clock.</param>
    public void AfterFrame(double realSeconds, int windowWidth, int windowHeight)
    {
        // After the quit path there is nothing left to click: the last file stays as the game was.
        if ((!_due && realSeconds < _next) || _world.Application.HasQuit)
        {
            return;
        }

        _due = false;
        _next = realSeconds + IntervalSeconds;
        Write(windowWidth, windowHeight);
    }

    /// <summary>Writes the file now; false (and one line in the log) when it could not be written.</summary>
    public bool Write(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, DesktopHostOptions.LogicalWidth, DesktopHostOptions.LogicalHeight);
        StorageResult result;
        ReadOnlySpan<byte> bytes;
        try
        {
            bytes = Render(box);
            result = AtomicFile.WriteAllBytes(_path, bytes, durable: false);
        }
        catch (Exception ex) when (!_world.RethrowExceptions)
        {
            // A tool's view of the game must never stop the game.
            bytes = default;
            result = StorageResult.Failure(ex.ToString());
        }

        if (!result.Ok)
        {
            // Once until it works again, not twice a second.
            if (!_failing)
            {
                _failing = true;
                _world.Services.Log.Line(LogLevel.Warning, $"the UI dump {_path} could not be written: {result.Error}");
            }

            return false;
        }

        _failing = false;
        Writes++;
        LastBytes = bytes.Length;
        return true;
    }

    /// <summary>The file's contents for the world as it stands, in a buffer reused by the next call.</summary>
    internal ReadOnlySpan<byte> Render(Letterbox box)
    {
        _buffer.ResetWrittenCount();
        if (_json is null)
        {
            _json = new Utf8JsonWriter(_buffer, s_options);
        }
        else
        {
            _json.Reset(_buffer);
        }

        WriteDump(_json, _world, _values?.Invoke(), UiTargetCollector.Collect(_world), box);
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    internal static void WriteDump(Utf8JsonWriter json, World world, IReadOnlyDictionary<string, double>? values,
        IReadOnlyList<UiTarget> targets, Letterbox box)
    {
        json.WriteStartObject();
        json.WriteString("scene", world.ActiveScene.name);
        json.WriteNumber("frame", world.Time.frameCount);
        json.WriteStartObject("values");
        if (values is not null)
        {
            foreach (var (name, value) in values)
            {
                // JSON has no NaN or infinity; a value that is not a number says so as null.
                if (double.IsFinite(value))
                {
                    json.WriteNumber(name, value);
                }
                else
                {
                    json.WriteNull(name);
                }
            }
        }

        json.WriteEndObject();
        json.WriteStartArray("targets");
        foreach (var t in targets)
        {
            json.WriteStartObject();
            json.WriteString("path", t.Path);
            json.WriteString("name", t.Name);
            json.WriteString("kind", KindName(t.Kind));
            json.WriteString("label", t.Label);
            json.WriteStartArray("handlers");
            foreach (var h in t.Handlers)
            {
                json.WriteStringValue(h);
            }

            json.WriteEndArray();
            json.WriteBoolean("interactable", t.Interactable);
            json.WriteStartArray("rect");
            json.WriteNumberValue(Pixels(box.OffsetX + (t.Rect.x * box.Scale)));
            json.WriteNumberValue(Pixels(box.OffsetY + (t.Rect.y * box.Scale)));
            json.WriteNumberValue(Pixels(t.Rect.width * box.Scale));
            json.WriteNumberValue(Pixels(t.Rect.height * box.Scale));
            json.WriteEndArray();
            if (t.Blocked)
            {
                json.WriteBoolean("blocked", true);
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    public void Dispose() => _world.SceneLoaded -= _onSceneLoaded;

    private static double Pixels(float v) => Math.Round(v, 2, MidpointRounding.AwayFromZero);

    private static string KindName(UiTargetKind kind) => kind switch
    {
        UiTargetKind.Button => "button",
        UiTargetKind.Input => "input",
        _ => "collider",
    };
}
