using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sprinkle.Audio;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Audio;

/// <summary>
/// The sound card. The device is opened and closed on a thread of its own (opening it can take a
/// while); what it plays is one stream that <see cref="SoundMixer"/> fills on the device's own
/// thread, straight from the clips' samples, paced by <see cref="DevicePacer"/> so that a device
/// which never makes it wait is not fed as fast as the processor goes. The game's thread only posts
/// commands to the mixer and keeps the book of what is playing.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    public const string SilentMessage = "audio: no sound device; running silent";

    /// <summary>The most queued ahead of the clock on a device that takes everything at once.</summary>
    private static readonly TimeSpan PaceLead = TimeSpan.FromMilliseconds(30);

    /// <summary>The one open device's mixer, read by the device's thread in <see cref="Fill"/>.</summary>
    private static volatile Feed? s_feed;

    private readonly Log _log;
    private readonly SoundMixer _mixer = new(SoundLibrary.DefaultSampleRate);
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
        Post(() => _mixer.PlayOneShot(Synthesised(clip), volume));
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
        Post(() => _mixer.Start(id, Synthesised(clip), loop, volume));
    }

    public void Stop(AudioSource source)
    {
        if (!_book.TryGetValue(source, out var book) || !book.Playing) return;
        book.Playing = false;
        if (Silent) return;
        var id = book.Id;
        Post(() => _mixer.Stop(id));
    }

    public void VolumeChanged(AudioSource source)
    {
        if (Silent || !_book.TryGetValue(source, out var book)) return;
        var (id, volume) = (book.Id, source.Volume);
        Post(() => _mixer.SetVolume(id, volume));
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
        if (!Silent) Post(() => _mixer.Stop(id));
    }

    /// <summary>
    /// A scene was opened: long clips that nothing plays now let their synthesised samples go (the
    /// music alone is megabytes); one played again is made anew, the same, on this side of the mixer.
    /// Short ones are kept: they come back in every scene and cost little.
    /// </summary>
    public void ReleaseIdle(IEnumerable<AudioClip> clips)
    {
        if (Silent) return;
        var playing = _book.Values.Where(b => b.Playing && b.Clip is not null).Select(b => b.Clip!).ToHashSet();
        var idle = clips.Where(c => c.IsSynthesized && c.SampleCount >= KeepBelowSamples && !playing.Contains(c)).ToList();
        if (idle.Count == 0) return;
        // On the audio thread, after every play posted before it: a voice started keeps its samples.
        Post(() =>
        {
            foreach (var clip in idle) clip.ReleaseSamples();
        });
    }

    /// <summary>Clips shorter than this (a second) keep their samples for the run.</summary>
    public const int KeepBelowSamples = SoundLibrary.DefaultSampleRate;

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
    /// <summary>A clip is synthesised here, on first play, never on the game's or the device's thread.</summary>
    private static AudioClip Synthesised(AudioClip clip)
    {
        _ = clip.Samples;
        return clip;
    }

    private void Run()
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            _initialised.Set();
            _commands.Clear();
            return;
        }
        var stream = Raylib.LoadAudioStream((uint)_mixer.SampleRate, 32, 1);
        s_feed = new Feed(_mixer, new DevicePacer(_mixer.SampleRate, PaceLead));
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _initialised.Set();
        while (!_stopping)
        {
            while (_commands.TryDequeue(out var command)) command();
            _wake.WaitOne();
        }
        // The device's callback stops pacing first: a callback asleep in the pacer would hold up the stop.
        s_feed = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>The device's thread asks for the next samples (32-bit float, mono).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (s_feed is not { } feed)
        {
            output.Clear();
            return;
        }
        try
        {
            var wait = feed.Pacer.NextBlock((int)frames, feed.Clock.Elapsed);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            feed.Mixer.Render(output);
        }
        catch (Exception)
        {
            // Nothing may leave a native callback; a block that failed plays as silence.
            output.Clear();
        }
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
    private sealed class Feed(SoundMixer mixer, DevicePacer pacer)
    {
        public SoundMixer Mixer { get; } = mixer;
        public DevicePacer Pacer { get; } = pacer;
        public System.Diagnostics.Stopwatch Clock { get; } = System.Diagnostics.Stopwatch.StartNew();
    }
}
