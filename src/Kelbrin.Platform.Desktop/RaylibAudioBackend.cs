using System.Runtime.InteropServices;
using Kelbrin.Platform.Audio;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Plays the game's clips through raylib. Each clip becomes a sound once (from its WAV bytes) with up to
/// <see cref="AliasesPerClip"/> aliases sharing its samples, so rapid repeats overlap; music sources stream their
/// clip and are fed every frame. Without a sound device everything is silent and nothing fails.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Voices of one clip that can sound at once (the engine's own cap is lower or equal).</summary>
    public const int AliasesPerClip = 8;

    private readonly Dictionary<AudioClip, ClipVoices> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> _voices = new();
    private readonly Dictionary<int, MusicSlot> _music = new();
    private int _nextVoice;

    public RaylibAudioBackend()
    {
        // Without a sound device the search prints ALSA's errors and raylib's notes; the game says it in one line instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (AlsaErrorOutput.Silence())
        {
            Raylib.InitAudioDevice();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
    }

    /// <summary>False when no sound device could be opened: the game then runs silently.</summary>
    public bool Ready { get; }

    private sealed class ClipVoices
    {
        public Sound Main;
        public readonly List<Sound> Aliases = new();
        public int Next;
    }

    private sealed class MusicSlot
    {
        public Music Stream;
        public GCHandle Bytes;
    }

    public int PlayVoice(AudioClip clip, float volume)
    {
        var id = ++_nextVoice;
        if (!Ready)
        {
            return id;
        }

        if (!_clips.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices { Main = LoadSound(clip) };
            voices.Aliases.Add(voices.Main);
            _clips[clip] = voices;
        }

        var sound = NextFreeVoice(voices);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        _voices[id] = sound;
        if (_voices.Count > 256)
        {
            _voices.Clear();
            _voices[id] = sound;
        }

        return id;
    }

    private static Sound NextFreeVoice(ClipVoices voices)
    {
        foreach (var s in voices.Aliases)
        {
            if (!Raylib.IsSoundPlaying(s))
            {
                return s;
            }
        }

        if (voices.Aliases.Count < AliasesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(voices.Main);
            voices.Aliases.Add(alias);
            return alias;
        }

        // All voices busy: the oldest-started one is taken over.
        var taken = voices.Aliases[voices.Next];
        voices.Next = (voices.Next + 1) % voices.Aliases.Count;
        Raylib.StopSound(taken);
        return taken;
    }

    // NUL-terminated ".wav", the file type raylib decodes from memory.
    private static readonly byte[] s_wavType = ".wav\0"u8.ToArray();

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        var wav = clip.Data.ToWav();
        Wave wave;
        fixed (byte* p = wav)
        fixed (byte* type = s_wavType)
        {
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, p, wav.Length);
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void StopVoice(int voice)
    {
        if (Ready && _voices.Remove(voice, out var sound))
        {
            Raylib.StopSound(sound);
        }
    }

    public unsafe void StartMusic(int source, AudioClip clip, float volume, bool loop)
    {
        StopMusic(source);
        if (!Ready)
        {
            return;
        }

        // The stream decodes from this buffer while it plays, so it stays pinned until the music stops.
        var handle = GCHandle.Alloc(clip.Data.ToWav(), GCHandleType.Pinned);
        var bytes = (byte[])handle.Target!;
        Music music;
        fixed (byte* type = s_wavType)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)handle.AddrOfPinnedObject(), bytes.Length);
        }

        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        _music[source] = new MusicSlot { Stream = music, Bytes = handle };
    }

    public void SetMusicVolume(int source, float volume)
    {
        if (_music.TryGetValue(source, out var slot))
        {
            Raylib.SetMusicVolume(slot.Stream, volume);
        }
    }

    public void StopMusic(int source)
    {
        if (_music.Remove(source, out var slot))
        {
            Raylib.StopMusicStream(slot.Stream);
            Raylib.UnloadMusicStream(slot.Stream);
            slot.Bytes.Free();
        }
    }

    public void Update()
    {
        foreach (var slot in _music.Values)
        {
            Raylib.UpdateMusicStream(slot.Stream);
        }
    }

    public void Dispose()
    {
        foreach (var source in _music.Keys.ToArray())
        {
            StopMusic(source);
        }

        foreach (var voices in _clips.Values)
        {
            for (var i = 1; i < voices.Aliases.Count; i++)
            {
                Raylib.UnloadSoundAlias(voices.Aliases[i]);
            }

            Raylib.UnloadSound(voices.Main);
        }

        _clips.Clear();
        if (Ready)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
