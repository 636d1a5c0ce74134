/*
 * Turns YAML text into a SoundRecipe, checking keys, types, ranges and combinations on the way.
 * Parse makes a parser that holds just the file name; ParseRoot loads the document, reads the
 * top-level values and the instruments, then builds the voices in list order. Most mappings are
 * read through a Section, which rejects unknown keys and can lay a voice's keys over those of its
 * instrument. The first problem throws, so a caller gets a complete recipe or an exception.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Sprinkle.Audio;

/// <summary>Reads one recipe, reporting the first problem as a one-line <see cref="SoundRecipeException"/>.</summary>
internal sealed class RecipeParser
{
    /// <summary>
    /// These lists are what Section accepts: a new setting must be added here as well as read
    /// below, or recipes that use it fail as having an unknown key.
    /// </summary>
    private static readonly string[] TopKeys =
        ["duration", "beats", "tempo", "loop", "peak", "seed", "reverb", "saturate", "instruments", "voices"];

    /// <summary>
    /// Serves voices and, without 'instrument', the bodies of instruments, so one instrument cannot
    /// build on another.
    /// </summary>
    private static readonly string[] VoiceKeys =
    [
        "instrument", "wave", "freq", "slide", "vibrato", "tremolo", "env", "filter", "partials",
        "gain", "start", "at", "length", "notes", "scatter",
    ];

    private static readonly string[] SlideKeys = ["to", "by", "time", "curve"];
    private static readonly string[] ModulationKeys = ["rate", "depth", "random"];
    private static readonly string[] EnvelopeKeys = ["attack", "decay", "sustain", "release"];
    private static readonly string[] FilterKeys = ["type", "freq", "q", "slide", "wobble"];
    private static readonly string[] ScatterKeys = ["count", "over", "seed", "pitch", "gain", "notes"];
    private static readonly string[] ReverbKeys = ["mix", "size", "damp"];

    /// <summary>
    /// Quoted in error messages, so it has to stay in step with the wave switch in ParseVoice.
    /// </summary>
    private const string WaveNames = "sine, triangle, saw, square, white, pink or brown";

    private readonly string _file;

    private RecipeParser(string fileName) => _file = fileName;

    public static SoundRecipe Parse(string fileName, string yamlText) => new RecipeParser(fileName).ParseRoot(yamlText);

    private SoundRecipe ParseRoot(string yamlText)
    {
        YamlMappingNode root = Load(yamlText);
        // Keys are checked as the Section is built, so a misspelt one is reported before a bad
        // value elsewhere at this level.
        var top = new Section(this, "", root, null, TopKeys);

        double? duration = top.Number("duration", 0.001, 600);
        double? beats = top.Number("beats", 0.25, 4096);
        // Zero stands for "no tempo"; a written tempo is at least 20, so the two cannot be
        // confused.
        double tempo = top.Number("tempo", 20, 400) ?? 0;
        bool loop = top.Bool("loop") ?? false;
        // The default is also the upper bound, so a recipe can lower the peak but not raise it.
        double peak = top.Number("peak", 0.01, SoundLibrary.MaxPeak) ?? SoundLibrary.MaxPeak;
        int seed = top.Integer("seed", 0, int.MaxValue) ?? 1;
        double saturate = top.Number("saturate", 0, 1) ?? 0;
        ReverbSpec? reverb = top.Node("reverb") is { } reverbNode ? ParseReverb(reverbNode) : null;
        // Instruments are collected before the voices that look them up by name, so their order in
        // the YAML does not matter.
        Dictionary<string, YamlMappingNode> instruments = ParseInstruments(top.Node("instruments"));

        if (duration is null && beats is null)
        {
            throw Fail("", "missing duration (give 'duration' in seconds, or 'beats' with a 'tempo')", root);
        }

        if (duration is not null && beats is not null)
        {
            throw Fail("", "give either 'duration' or 'beats', not both", root);
        }

        if (beats is not null && tempo == 0)
        {
            throw Fail("", "'beats' needs a 'tempo'", root);
        }

        // The checks above leave exactly one of the two set, and a tempo whenever it is beats: 16
        // beats at tempo 120 last 16 * 60 / 120 = 8 seconds.
        double length = duration ?? beats!.Value * 60 / tempo;

        YamlNode voicesNode = top.Node("voices") ?? throw Fail("", "missing 'voices'", root);
        YamlSequenceNode voiceList = Sequence(voicesNode, "", "voices");
        if (voiceList.Children.Count == 0)
        {
            throw Fail("", "'voices' is empty", voicesNode);
        }

        var voices = new List<VoiceSpec>(voiceList.Children.Count);
        foreach (YamlNode voiceNode in voiceList.Children)
        {
            // Voices are numbered from 1, in error messages and in VoiceSpec.Number alike. The
            // clip length is passed along because a voice is refused if it or one of its notes
            // starts too late.
            voices.Add(ParseVoice(voiceNode, voices.Count + 1, instruments, tempo, loop, length));
        }

        return new SoundRecipe
        {
            FileName = _file,
            Duration = length,
            Loop = loop,
            Tempo = tempo,
            Peak = peak,
            Seed = seed,
            Reverb = reverb,
            Saturate = saturate,
            Voices = voices,
        };
    }

    private YamlMappingNode Load(string yamlText)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yamlText));
        }
        catch (YamlException e)
        {
            // The message of an inner YAML exception is preferred when there is one, and is
            // flattened to keep the report on one line.
            string reason = OneLine((e.InnerException as YamlException)?.Message ?? e.Message);
            // Drops a leading position, since the line is added again below: "(Line: 3, Col: 5):
            // reason" becomes "reason", with 3 characters skipped for the "): " itself.
            int cut = reason.IndexOf("): ", StringComparison.Ordinal);
            if (reason.StartsWith("(Line", StringComparison.Ordinal) && cut > 0)
            {
                reason = reason[(cut + 3)..];
            }

            throw new SoundRecipeException(_file, $"not valid YAML: {reason} (line {e.Start.Line})");
        }
        catch (InvalidOperationException)
        {
            // The YAML reader fails this way when the text ends inside an open bracket or quote.
            throw new SoundRecipeException(_file, "not valid YAML: it stops in the middle of something (an unclosed bracket or quote?)");
        }

        // Text with no content, such as blank lines or comments alone, loads without error but
        // yields no document.
        if (stream.Documents.Count == 0)
        {
            throw new SoundRecipeException(_file, "is empty");
        }

        // The first document in the stream is the recipe. A root that is a list or a single value
        // makes the cast null and ends in Fail.
        return stream.Documents[0].RootNode as YamlMappingNode
            ?? throw Fail("", "must be a set of keys such as 'duration' and 'voices'", stream.Documents[0].RootNode);
    }

    /// <summary>
    /// Keeps each instrument as a raw mapping rather than a finished spec, because a voice
    /// overrides it key by key. Values inside are therefore checked when a voice reads them, not
    /// here. No 'instruments' key gives an empty dictionary.
    /// </summary>
    private Dictionary<string, YamlMappingNode> ParseInstruments(YamlNode? node)
    {
        var result = new Dictionary<string, YamlMappingNode>(StringComparer.Ordinal);
        if (node is null)
        {
            return result;
        }

        YamlMappingNode map = Mapping(node, "", "instruments");
        foreach ((YamlNode key, YamlNode value) in map.Children)
        {
            string name = Scalar(key, "instruments: ", "instrument name");
            string where = $"instrument '{name}': ";
            YamlMappingNode body = Mapping(value, where, "instrument");
            // Checks the keys once here, so a typo shows up even if no voice uses the instrument yet.
            _ = new Section(this, where, body, null, VoiceKeys.Where(k => k != "instrument").ToArray());
            result[name] = body;
        }

        return result;
    }

    /// <summary>
    /// Reads every setting first, then tests the combinations, and builds the spec last. Since the
    /// settings come from the merged Section, the tests treat a key inherited from the instrument
    /// just like one written in the voice.
    /// </summary>
    private VoiceSpec ParseVoice(
        YamlNode node, int number, Dictionary<string, YamlMappingNode> instruments, double tempo, bool loop, double clipLength)
    {
        string where = $"voice {number}: ";
        YamlMappingNode map = Mapping(node, where, "voice");

        YamlMappingNode? instrument = null;
        // The instrument has to be found before the Section exists, because it forms the Section's
        // lower layer; hence this direct search through the voice's own keys.
        foreach ((YamlNode key, YamlNode value) in map.Children)
        {
            if (key is YamlScalarNode { Value: "instrument" })
            {
                string name = Scalar(value, where, "instrument");
                instrument = instruments.GetValueOrDefault(name)
                    ?? throw Fail(where, $"unknown instrument '{name}'", value);
            }
        }

        // Overriding replaces a whole value, not parts of it: a voice with its own 'env' loses
        // every envelope key of the instrument, and those it leaves out return to their defaults.
        var s = new Section(this, where, map, instrument, VoiceKeys);

        YamlNode waveNode = s.Node("wave") ?? throw Fail(where, $"missing 'wave' ({WaveNames})", node);
        string waveText = Scalar(waveNode, where, "wave");
        Waveform wave = waveText switch
        {
            "sine" => Waveform.Sine,
            "triangle" => Waveform.Triangle,
            "saw" => Waveform.Saw,
            "square" => Waveform.Square,
            "white" => Waveform.White,
            "pink" => Waveform.Pink,
            "brown" => Waveform.Brown,
            _ => throw Fail(where, $"unknown oscillator '{waveText}' (use {WaveNames})", waveNode),
        };
        bool noise = wave is Waveform.White or Waveform.Pink or Waveform.Brown;

        YamlNode? freqNode = s.Node("freq");
        // NaN marks a voice without a frequency of its own; ParseSlide tests for it before
        // dividing by the frequency.
        double freq = freqNode is null ? double.NaN : Pitch(freqNode, where, "freq");
        SlideSpec? slide = s.Node("slide") is { } slideNode ? ParseSlide(slideNode, where + "slide: ", freq) : null;
        ModulationSpec? vibrato = s.Node("vibrato") is { } v ? ParseModulation(v, where + "vibrato: ", 24) : null;
        ModulationSpec? tremolo = s.Node("tremolo") is { } t ? ParseModulation(t, where + "tremolo: ", 1) : null;
        EnvelopeSpec? envelope = s.Node("env") is { } e ? ParseEnvelope(e, where + "env: ") : null;
        IReadOnlyList<FilterSpec> filters = s.Node("filter") is { } f ? ParseFilters(f, where + "filter: ") : [];
        YamlNode? partialsNode = s.Node("partials");
        // A written list replaces the fundamental instead of adding to it, so a recipe that wants
        // ratio 1 among its partials must list it.
        IReadOnlyList<PartialSpec> partials = partialsNode is null
            ? PartialSpec.Fundamental
            : ParsePartials(partialsNode, where);
        double gain = s.Number("gain", 0, 10) ?? 1;
        double start = s.Number("start", 0, 600) ?? 0;
        // The node is kept beside the number so that a written 'at: 0' can be told from a missing
        // one; the former still needs a tempo.
        YamlNode? atNode = s.Node("at");
        double at = s.Number("at", 0, 4096) ?? 0;
        // NaN means no length was given; the scatter check below relies on it.
        double length = s.Number("length", 0.001, 600) ?? double.NaN;
        YamlNode? notesNode = s.Node("notes");
        ScatterSpec? scatter = s.Node("scatter") is { } sc ? ParseScatter(sc, where + "scatter: ") : null;

        if ((atNode is not null || notesNode is not null) && tempo == 0)
        {
            throw Fail(where, notesNode is not null ? "'notes' need a 'tempo'" : "'at' needs a 'tempo'", atNode ?? notesNode);
        }

        // Without a tempo this is 0, which does no harm: the check above has ensured there is
        // neither an 'at' nor notes to convert.
        double secondsPerBeat = tempo > 0 ? 60 / tempo : 0;
        // 'start' is in seconds and 'at' in beats, and they add up: start 0.5 with at 4 at tempo
        // 120 gives 0.5 + 4 * 0.5 = 2.5 seconds.
        start += at * secondsPerBeat;
        IReadOnlyList<NoteSpec> notes = notesNode is null ? [] : ParseNotes(notesNode, where);

        if (noise && (freqNode is not null || slide is not null || vibrato is not null || partialsNode is not null))
        {
            throw Fail(where, "noise has no pitch, so 'freq', 'slide', 'vibrato' and 'partials' do nothing; shape it with a filter", node);
        }

        // Counts the notes rather than testing the node, so an empty 'notes' list passes here and
        // is treated as having no notes.
        if (notes.Count > 0 && scatter is not null)
        {
            throw Fail(where, "use either 'notes' or 'scatter', not both", node);
        }

        if (notes.Count > 0 && freqNode is not null)
        {
            throw Fail(where, "a voice with 'notes' takes its pitch from them, so drop 'freq'", freqNode);
        }

        if (noise && (notes.Count > 0 || scatter?.Freqs.Count > 0))
        {
            throw Fail(where, "noise cannot play notes", node);
        }

        // A pitched voice must get its frequency from 'freq', 'notes' or the notes of 'scatter'.
        // With no scatter the comparison on null is false, so the negation correctly counts it as
        // no source.
        if (!noise && freqNode is null && notes.Count == 0 && !(scatter?.Freqs.Count > 0))
        {
            throw Fail(where, "missing 'freq' (hertz, or a note name such as C5)", node);
        }

        // A start exactly at the end is refused too, since nothing of the voice would fall inside
        // the clip.
        if (start >= clipLength)
        {
            throw Fail(where, $"starts at {Format(start)} s, after the clip ends at {Format(clipLength)} s", node);
        }

        for (int i = 0; i < notes.Count; i++)
        {
            // Note beats count from the voice's start, not the clip's: with start 2 at tempo 120,
            // a note on beat 4 falls at 4 seconds and is refused in a 4-second clip.
            if (start + notes[i].Beat * secondsPerBeat >= clipLength)
            {
                throw Fail(where, $"note {i + 1} starts after the clip ends", notesNode);
            }
        }

        // The pattern also holds for a missing envelope, so a scattered voice passes if it has a
        // length or an envelope that dies away by itself.
        if (scatter is not null && double.IsNaN(length) && envelope is not { Sustain: 0 })
        {
            throw Fail(where, "a scattered voice needs a 'length' or an 'env' with sustain 0", node);
        }

        var voice = new VoiceSpec
        {
            Number = number,
            Wave = wave,
            Freq = freq,
            Slide = slide,
            Vibrato = vibrato,
            Tremolo = tremolo,
            Envelope = envelope,
            Filters = filters,
            Partials = partials,
            Gain = gain,
            Start = start,
            Length = length,
            Notes = notes,
            Scatter = scatter,
        };

        // Tested on the finished spec because IsSteady belongs to VoiceSpec. A slide ends on a
        // different value from the one it began with, so a steady voice would jump where the loop
        // joins.
        if (loop && voice.IsSteady && (slide is not null || filters.Any(x => x.Slide is not null)))
        {
            throw Fail(where, "a voice that plays through the whole loop cannot slide; give it a 'length' or an 'env'", node);
        }

        return voice;
    }

    /// <summary>A slide goes 'to' a pitch (relative to <paramref name="from"/>) or 'by' some semitones.</summary>
    private SlideSpec ParseSlide(YamlNode node, string where, double from)
    {
        var s = new Section(this, where, Mapping(node, where, "slide"), null, SlideKeys);
        YamlNode? to = s.Node("to");
        double? by = s.Number("by", -96, 96);
        // Equal nullness means both or neither were given; past this point exactly one is set,
        // which the ratio below depends on.
        if ((to is null) == (by is null))
        {
            throw Fail(where, "give either 'to' (hertz or a note name) or 'by' (semitones)", node);
        }

        if (to is not null && double.IsNaN(from))
        {
            throw Fail(where, "'to' needs the voice's own 'freq'; slide notes with 'by' (semitones)", to);
        }

        // Both forms become a frequency ratio: 'to' 880 from 440 gives 2, 'by' 12 gives 2, and
        // 'by' -12 gives 0.5.
        double ratio = to is not null ? Pitch(to, where, "to") / from : Math.Pow(2, by!.Value / 12);
        double time = s.Number("time", 0, 600) ?? 0;
        string curve = s.Text("curve") ?? "exp";
        return new SlideSpec(ratio, time, curve switch
        {
            "exp" => SlideCurve.Exp,
            "linear" => SlideCurve.Linear,
            "fast" => SlideCurve.Fast,
            "slow" => SlideCurve.Slow,
            _ => throw Fail(where, $"unknown curve '{curve}' (use exp, linear, fast or slow)", s.Node("curve")),
        });
    }

    /// <summary>
    /// Shared by vibrato, tremolo and filter wobble. The caller sets the depth limit because the
    /// unit differs: 6 for a wobble means octaves, a factor of up to 64. Rate and depth have no
    /// default.
    /// </summary>
    private ModulationSpec ParseModulation(YamlNode node, string where, double maxDepth)
    {
        var s = new Section(this, where, Mapping(node, where, "modulation"), null, ModulationKeys);
        double rate = s.Number("rate", 0.01, 200) ?? throw Fail(where, "missing 'rate' (cycles per second)", node);
        double depth = s.Number("depth", 0, maxDepth) ?? throw Fail(where, "missing 'depth'", node);
        return new ModulationSpec(rate, depth, s.Bool("random") ?? false);
    }

    private EnvelopeSpec ParseEnvelope(YamlNode node, string where)
    {
        var s = new Section(this, where, Mapping(node, where, "env"), null, EnvelopeKeys);
        double attack = s.Number("attack", 0, 60) ?? 0.002;
        double decay = s.Number("decay", 0, 60) ?? 0;
        // The default follows the decay: 'decay: 0.3' alone gives sustain 0, a percussive sound,
        // while an envelope without a decay holds at 1.
        double sustain = s.Number("sustain", 0, 1) ?? (decay > 0 ? 0 : 1);
        double release = s.Number("release", 0, 60) ?? 0.02;
        return new EnvelopeSpec(attack, decay, sustain, release);
    }

    /// <summary>
    /// Accepts one filter or a list and keeps the list's order; an empty list gives no filters.
    /// </summary>
    private IReadOnlyList<FilterSpec> ParseFilters(YamlNode node, string where)
    {
        if (node is YamlSequenceNode list)
        {
            return list.Children.Select(ParseOne).ToArray();
        }

        return [ParseOne(node)];

        FilterSpec ParseOne(YamlNode item)
        {
            var s = new Section(this, where, Mapping(item, where, "filter"), null, FilterKeys);
            YamlNode typeNode = s.Node("type") ?? throw Fail(where, "missing 'type' (lowpass, highpass or bandpass)", item);
            string type = Scalar(typeNode, where, "type");
            FilterKind kind = type switch
            {
                "lowpass" => FilterKind.LowPass,
                "highpass" => FilterKind.HighPass,
                "bandpass" => FilterKind.BandPass,
                _ => throw Fail(where, $"unknown filter type '{type}' (use lowpass, highpass or bandpass)", typeNode),
            };
            YamlNode freqNode = s.Node("freq") ?? throw Fail(where, "missing 'freq'", item);
            double freq = Pitch(freqNode, where, "freq");
            double q = s.Number("q", 0.1, 30) ?? 0.707;
            // The slide is relative to the filter's own frequency, which is required, so 'to'
            // works here even in a voice that has no 'freq', such as noise.
            SlideSpec? slide = s.Node("slide") is { } sl ? ParseSlide(sl, where + "slide: ", freq) : null;
            ModulationSpec? wobble = s.Node("wobble") is { } w ? ParseModulation(w, where + "wobble: ", 6) : null;
            return new FilterSpec(kind, freq, q, slide, wobble);
        }
    }

    private IReadOnlyList<PartialSpec> ParsePartials(YamlNode node, string where)
    {
        YamlSequenceNode list = Sequence(node, where, "partials");
        // An empty list is an error because it would replace the fundamental with nothing; leaving
        // the key out keeps the default.
        if (list.Children.Count == 0)
        {
            throw Fail(where, "'partials' is empty", node);
        }

        var result = new List<PartialSpec>();
        foreach (YamlNode item in list.Children)
        {
            if (item is not YamlSequenceNode { Children.Count: 2 or 3 } entry)
            {
                throw Fail(where, "each partial is [ratio, gain] or [ratio, gain, decay scale]", item);
            }

            double ratio = Number(entry[0], where, "partial ratio", 0.01, 32);
            double gain = Number(entry[1], where, "partial gain", 0, 10);
            // The third entry is optional and 1 leaves the decay unscaled: [2, 0.5] reads the same
            // as [2, 0.5, 1].
            double decay = entry.Children.Count == 3 ? Number(entry[2], where, "partial decay scale", 0.01, 10) : 1;
            result.Add(new PartialSpec(ratio, gain, decay));
        }

        return result;
    }

    /// <summary>
    /// Reads positional entries, with beat and length left in beats; ParseVoice does the conversion
    /// for its end-of-clip check. An empty list is allowed and returns no notes.
    /// </summary>
    private IReadOnlyList<NoteSpec> ParseNotes(YamlNode node, string where)
    {
        YamlSequenceNode list = Sequence(node, where, "notes");
        var result = new List<NoteSpec>(list.Children.Count);
        foreach (YamlNode item in list.Children)
        {
            // One note is added per entry, so the count so far plus 1 is this entry's place: the
            // third in voice 2 reports as "voice 2: note 3: ".
            string noteWhere = $"{where}note {result.Count + 1}: ";
            if (item is not YamlSequenceNode { Children.Count: 3 or 4 } entry)
            {
                throw Fail(noteWhere, "write it as [note, beat, length] or [note, beat, length, velocity]", item);
            }

            IReadOnlyList<double> freqs = Chord(entry[0], noteWhere);
            double beat = Number(entry[1], noteWhere, "beat", 0, 4096);
            double beats = Number(entry[2], noteWhere, "length", 0.001, 4096);
            // Velocity defaults to 1 and may go up to 2, so a note can be stressed as well as
            // softened.
            double velocity = entry.Children.Count == 4 ? Number(entry[3], noteWhere, "velocity", 0, 2) : 1;
            result.Add(new NoteSpec(freqs, beat, beats, velocity));
        }

        return result;
    }

    private ScatterSpec ParseScatter(YamlNode node, string where)
    {
        var s = new Section(this, where, Mapping(node, where, "scatter"), null, ScatterKeys);
        int count = s.Integer("count", 1, 10000) ?? throw Fail(where, "missing 'count'", node);
        double over = s.Number("over", 0, 600) ?? 0;
        // Left null when absent, unlike the recipe's seed, so that a missing seed stays distinct
        // from a written 0.
        int? seed = s.Integer("seed", 0, int.MaxValue);
        double pitch = s.Number("pitch", 0, 48) ?? 0;
        double gain = s.Number("gain", 0, 1) ?? 0;
        var freqs = new List<double>();
        if (s.Node("notes") is { } notesNode)
        {
            foreach (YamlNode item in Sequence(notesNode, where, "notes").Children)
            {
                // Chords are flattened: the entries "C4 E4" and "G4" give three frequencies with
                // no trace of the grouping.
                freqs.AddRange(Chord(item, where));
            }
        }

        return new ScatterSpec(count, over, seed, pitch, gain, freqs);
    }

    private ReverbSpec ParseReverb(YamlNode node)
    {
        const string where = "reverb: ";
        var s = new Section(this, where, Mapping(node, where, "reverb"), null, ReverbKeys);
        // Each missing key takes its own default, so an empty mapping still yields a reverb;
        // leaving out 'reverb' altogether gives null in ParseRoot.
        return new ReverbSpec(s.Number("mix", 0, 1) ?? 0.2, s.Number("size", 0, 1) ?? 0.5, s.Number("damp", 0, 1) ?? 0.5);
    }

    /// <summary>A MIDI number, a note name, or several note names joined by spaces or '+'.</summary>
    private IReadOnlyList<double> Chord(YamlNode node, string where)
    {
        string text = Scalar(node, where, "note");
        // Digits alone are a MIDI number here, whereas Pitch reads them as hertz: 69 means 440 Hz
        // in a note but 69 Hz in 'freq'. The style allows no sign or decimal point, so "-1" and
        // "60.5" go on to be tried as names and fail there.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int midiNumber))
        {
            return midiNumber <= 127
                ? [NoteNames.MidiToHz(midiNumber)]
                : throw Fail(where, $"MIDI note {midiNumber} is above 127", node);
        }

        string[] names = text.Split([' ', '+'], StringSplitOptions.RemoveEmptyEntries);
        var freqs = new double[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            freqs[i] = NoteNames.TryParseMidi(names[i], out int midi)
                ? NoteNames.MidiToHz(midi)
                : throw Fail(where, $"bad note name '{names[i]}' (use names such as C4, F#3, Bb5, or MIDI numbers)", node);
        }

        // Text made of nothing but separators, such as "+", splits into no names and ends here.
        return freqs.Length > 0 ? freqs : throw Fail(where, "empty note", node);
    }

    /// <summary>
    /// Tries hertz first, then a note name. NaN and infinity parse as numbers but fail the range
    /// test. Names need no such test, since MIDI 0 to 127 covers about 8.2 to 12544 Hz.
    /// </summary>
    private double Pitch(YamlNode node, string where, string key)
    {
        string text = Scalar(node, where, key);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double hz))
        {
            return hz is >= 1 and <= 20000
                ? hz
                : throw Fail(where, $"'{key}' must be from 1 to 20000 Hz, not {text}", node);
        }

        return NoteNames.TryParseMidi(text, out int midi)
            ? NoteNames.MidiToHz(midi)
            : throw Fail(where, $"bad note name '{text}' for '{key}' (use hertz, or names such as C4, F#3, Bb5)", node);
    }

    /// <summary>
    /// Bounds are inclusive and parsing ignores the machine's culture, so the decimal mark is a
    /// point everywhere. The finite test is needed because "NaN" and "Infinity" parse successfully.
    /// </summary>
    private double Number(YamlNode node, string where, string key, double min, double max)
    {
        string text = Scalar(node, where, key);
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
        {
            throw Fail(where, $"'{key}' must be a number, not '{text}'", node);
        }

        return value >= min && value <= max
            ? value
            : throw Fail(where, $"'{key}' must be from {Format(min)} to {Format(max)}, not {text}", node);
    }

    /// <summary>
    /// Looks at the text alone, so a quoted "440" is read the same way as a plain 440.
    /// </summary>
    private string Scalar(YamlNode node, string where, string key) =>
        node is YamlScalarNode { Value: { } value }
            ? value
            : throw Fail(where, $"'{key}' must be a single value", node);

    private YamlMappingNode Mapping(YamlNode node, string where, string what) =>
        node as YamlMappingNode ?? throw Fail(where, $"{what} must be a set of keys", node);

    private YamlSequenceNode Sequence(YamlNode node, string where, string key) =>
        node as YamlSequenceNode ?? throw Fail(where, $"'{key}' must be a list", node);

    private SoundRecipeException Fail(string where, string problem, YamlNode? at) =>
        new(_file, at is null ? where + problem : $"{where}{problem} (line {at.Start.Line})");

    /// <summary>
    /// Keeps up to three decimals and drops trailing zeros, so limits read as 0.001 and 600 in
    /// messages.
    /// </summary>
    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The keys of one mapping, optionally laid over an instrument's, checked against the keys allowed there.</summary>
    private sealed class Section
    {
        private readonly RecipeParser _parser;
        private readonly string _where;
        /// <summary>
        /// Holds the merged nodes, still unparsed; ordinal comparison makes keys case-sensitive.
        /// </summary>
        private readonly Dictionary<string, YamlNode> _values = new(StringComparer.Ordinal);

        public Section(RecipeParser parser, string where, YamlMappingNode map, YamlMappingNode? under, string[] allowed)
        {
            _parser = parser;
            _where = where;
            // The instrument goes in first so that the voice's own keys, added after it, win.
            if (under is not null)
            {
                Add(under, allowed);
            }

            Add(map, allowed);
        }

        public YamlNode? Node(string key) => _values.GetValueOrDefault(key);

        /// <summary>
        /// Null means the key is absent. A value that is present but wrong throws, so a caller's ??
        /// default never hides a mistake.
        /// </summary>
        public double? Number(string key, double min, double max) =>
            Node(key) is { } node ? _parser.Number(node, _where, key, min, max) : null;

        public int? Integer(string key, int min, int max)
        {
            if (Node(key) is not { } node)
            {
                return null;
            }

            // Reading through Number accepts whole values in any notation, such as 3.0 or 1e3, and
            // rejects 2.5. The range check comes before the cast, and a double holds every int
            // exactly, so nothing is lost.
            double value = _parser.Number(node, _where, key, min, max);
            return value == Math.Floor(value)
                ? (int)value
                : throw _parser.Fail(_where, $"'{key}' must be a whole number", node);
        }

        public string? Text(string key) => Node(key) is { } node ? _parser.Scalar(node, _where, key) : null;

        public bool? Bool(string key)
        {
            if (Node(key) is not { } node)
            {
                return null;
            }

            string text = _parser.Scalar(node, _where, key);
            // The match is exact: "True", "yes" and "on" are errors, whatever a YAML reader might
            // make of them.
            return text switch
            {
                "true" => true,
                "false" => false,
                _ => throw _parser.Fail(_where, $"'{key}' must be true or false, not '{text}'", node),
            };
        }

        private void Add(YamlMappingNode map, string[] allowed)
        {
            foreach ((YamlNode keyNode, YamlNode value) in map.Children)
            {
                string key = _parser.Scalar(keyNode, _where, "key");
                if (Array.IndexOf(allowed, key) < 0)
                {
                    throw _parser.Fail(_where, $"unknown key '{key}'", keyNode);
                }

                // Assigns through the indexer because the second layer may repeat a key of the
                // first; the dictionary's own Add would throw on it.
                _values[key] = value;
            }
        }
    }
}
