using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sprinkle.Audio;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Audio;

/// <summary>
/// The sound card. Every native audio call happens on one thread of its own, which also keeps the
/// looping streams fed, so a slow frame (a scene being built) never starves the music. The game's
/// thread only posts commands and keeps the book of what is playing.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    public const string SilentMessage = "audio: no sound device; running silent";

    /// <summary>Voices per clip for one-shots; a further play takes over the oldest.</summary>
    private const int VoicesPerClip = 6;

    /// <summary>Frames per stream buffer: ~190 ms at 44.1 kHz, longer than any frame should take.</summary>
    private const int StreamBufferFrames = 8192;

    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(10);

    private readonly Log _log;
    private readonly ConcurrentQueue<Action> _commands = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _initialised = new(false);
    private volatile bool _stopping;
    private volatile bool _ready;
    private bool _reported;

    // Game thread: what each source is doing, for IsPlaying.
    private readonly Dictionary<AudioSource, SourceBook> _book = new();
    private int _nextSourceId;

    // Audio thread only.
    private readonly Dictionary<AudioClip, ClipVoices> _clips = new();
    private readonly Dictionary<int, SourceVoice> _voices = new();

    public RaylibAudio(Log log)
    {
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "audio" };
        _thread.Start();
    }

    /// <summary>Known to have no device. Until the device has answered, commands wait in line for it.</summary>
    private bool Silent => _initialised.IsSet && !_ready;

    /// <summary>Once the device has answered, says in the log (once) when the game runs silent.</summary>
    public void Update()
    {
        if (_reported || !_initialised.IsSet) return;
        _reported = true;
        if (!_ready) _log.Warning(SilentMessage);
    }

    // ---- IAudioBackend (game thread) ----
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (Silent) return;
        Post(() => PlayVoice(clip, volume));
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not { } clip) return;
        var book = BookOf(source);
        book.Clip = clip;
        book.Loop = source.Loop;
        book.Started = source.EngineTime;
        book.Playing = true;
        if (Silent) return;
        var (id, loop, volume) = (book.Id, source.Loop, source.Volume);
        Post(() => StartSource(id, clip, loop, volume));
    }

    public void Stop(AudioSource source)
    {
        if (!_book.TryGetValue(source, out var book) || !book.Playing) return;
        book.Playing = false;
        if (Silent) return;
        var id = book.Id;
        Post(() => StopSource(id));
    }

    public void VolumeChanged(AudioSource source)
    {
        if (Silent || !_book.TryGetValue(source, out var book)) return;
        var (id, volume) = (book.Id, source.Volume);
        Post(() => SetSourceVolume(id, volume));
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!_book.TryGetValue(source, out var book) || !book.Playing || book.Clip is null) return false;
        return book.Loop || source.EngineTime - book.Started < book.Clip.Length;
    }

    public void SourceRemoved(AudioSource source)
    {
        if (!_book.Remove(source, out var book)) return;
        var id = book.Id;
        if (!Silent) Post(() => RemoveSource(id));
    }

    private SourceBook BookOf(AudioSource source)
    {
        if (!_book.TryGetValue(source, out var book)) _book[source] = book = new SourceBook(++_nextSourceId);
        return book;
    }

    private void Post(Action command)
    {
        _commands.Enqueue(command);
        _wake.Set();
    }

    // ---- audio thread ----
    private void Run()
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (_ready) Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        _initialised.Set();
        if (!_ready)
        {
            _commands.Clear();
            return;
        }
        while (!_stopping)
        {
            while (_commands.TryDequeue(out var command)) command();
            foreach (var v in _voices.Values)
                if (v.Music is { } m && v.MusicPlaying) Raylib.UpdateMusicStream(m);
            _wake.WaitOne(FeedInterval);
        }
        foreach (var v in _voices.Values) v.Unload();
        _voices.Clear();
        foreach (var c in _clips.Values) c.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipVoices VoicesOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var voices)) return voices;
        _clips[clip] = voices = new ClipVoices(WavEncoder.Encode(clip));
        return voices;
    }

    private void PlayVoice(AudioClip clip, float volume)
    {
        var voices = VoicesOf(clip);
        var sound = voices.Free();
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    private unsafe void StartSource(int id, AudioClip clip, bool loop, float volume)
    {
        if (!_voices.TryGetValue(id, out var v)) _voices[id] = v = new SourceVoice();
        if (v.Clip != clip || v.IsLoop != loop)
        {
            v.Unload();
            v.Clip = clip;
            v.IsLoop = loop;
            var voices = VoicesOf(clip);
            if (loop)
            {
                Music music;
                var data = voices.StreamData;
                fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, voices.StreamLength);
                music.Looping = true;
                v.Music = music;
            }
            else
            {
                v.Sound = Raylib.LoadSoundAlias(voices.Main);
            }
            // A loop plays from its stream; the encoded copy is only kept for clips also played whole.
            if (loop) voices.DropWavUnlessSounded();
        }
        if (v.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.SetMusicVolume(m, volume);
            Raylib.PlayMusicStream(m);
            v.MusicPlaying = true;
        }
        else if (v.Sound is { } s)
        {
            Raylib.SetSoundVolume(s, volume);
            Raylib.PlaySound(s);
        }
    }

    private void StopSource(int id)
    {
        if (!_voices.TryGetValue(id, out var v)) return;
        if (v.Music is { } m) Raylib.StopMusicStream(m);
        if (v.Sound is { } s) Raylib.StopSound(s);
        v.MusicPlaying = false;
    }

    private void SetSourceVolume(int id, float volume)
    {
        if (!_voices.TryGetValue(id, out var v)) return;
        if (v.Music is { } m) Raylib.SetMusicVolume(m, volume);
        if (v.Sound is { } s) Raylib.SetSoundVolume(s, volume);
    }

    private void RemoveSource(int id)
    {
        if (_voices.Remove(id, out var v)) v.Unload();
    }

    public void Dispose()
    {
        _stopping = true;
        _wake.Set();
        _thread.Join(TimeSpan.FromSeconds(3));
        _wake.Dispose();
        _initialised.Dispose();
    }

    private sealed class SourceBook(int id)
    {
        public int Id { get; } = id;
        public AudioClip? Clip;
        public bool Loop;
        public bool Playing;
        public float Started;
    }

    /// <summary>
    /// A clip on the sound card: its encoded form (kept in native memory for looping streams) and,
    /// made only when the clip is played whole, a sound with a few voices.
    /// </summary>
    private sealed class ClipVoices(byte[] wav)
    {
        private readonly List<Sound> _voices = [];
        private int _next;
        private IntPtr _streamData;
        private int _streamLength = wav.Length;
        private byte[]? _wav = wav;

        /// <summary>The whole-clip sound, decoded on first use.</summary>
        public Sound Main
        {
            get
            {
                if (_voices.Count == 0)
                {
                    var wave = Raylib.LoadWaveFromMemory(".wav", _wav ?? throw new InvalidOperationException("the clip's encoding was let go"));
                    _voices.Add(Raylib.LoadSoundFromWave(wave));
                    Raylib.UnloadWave(wave);
                }
                return _voices[0];
            }
        }

        public int StreamLength => _streamLength;

        /// <summary>The WAV in native memory, which a looping stream reads from for as long as it lives.</summary>
        public IntPtr StreamData
        {
            get
            {
                if (_streamData == IntPtr.Zero)
                {
                    var wav = _wav ?? throw new InvalidOperationException("the clip's encoding was let go");
                    _streamData = Marshal.AllocHGlobal(wav.Length);
                    Marshal.Copy(wav, 0, _streamData, wav.Length);
                    _streamLength = wav.Length;
                }
                return _streamData;
            }
        }

        public void DropWavUnlessSounded()
        {
            if (_voices.Count == 0 && _streamData != IntPtr.Zero) _wav = null;
        }

        /// <summary>A voice that is not sounding, a new one while the pool is small, else the next in turn.</summary>
        public Sound Free()
        {
            var main = Main;
            foreach (var v in _voices)
                if (!Raylib.IsSoundPlaying(v)) return v;
            if (_voices.Count < VoicesPerClip)
            {
                var alias = Raylib.LoadSoundAlias(main);
                _voices.Add(alias);
                return alias;
            }
            _next = (_next + 1) % _voices.Count;
            return _voices[_next];
        }

        public void Unload()
        {
            for (var i = 1; i < _voices.Count; i++) Raylib.UnloadSoundAlias(_voices[i]);
            if (_voices.Count > 0) Raylib.UnloadSound(_voices[0]);
            _voices.Clear();
            // Streams are unloaded before clips, so nothing reads this any more.
            if (_streamData != IntPtr.Zero) Marshal.FreeHGlobal(_streamData);
            _streamData = IntPtr.Zero;
        }
    }

    private sealed class SourceVoice
    {
        public AudioClip? Clip;
        public bool IsLoop;
        public Music? Music;
        public Sound? Sound;
        public bool MusicPlaying;

        public void Unload()
        {
            if (Music is { } m) Raylib.UnloadMusicStream(m);
            if (Sound is { } s) Raylib.UnloadSoundAlias(s);
            Music = null;
            Sound = null;
            MusicPlaying = false;
        }
    }
}
