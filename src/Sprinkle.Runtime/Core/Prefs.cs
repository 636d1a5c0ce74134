using System.Text.Json;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// Integers under string keys; a missing key reads 0. Kept in memory, written atomically
/// (temp file + rename) at the end of any frame that changed it. A damaged file is moved aside.
/// </summary>
public sealed class Prefs
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log? _log;
    private bool _dirty;
    private bool _saveFailed;

    /// <summary>In-memory prefs (nothing is written).</summary>
    public Prefs() { }

    /// <summary>Prefs stored in a file; a damaged file is moved aside and reported through the log.</summary>
    public Prefs(string path, Log log)
    {
        _path = path;
        _log = log;
        if (!File.Exists(path)) return;
        try
        {
            var json = File.ReadAllText(path);
            var data = JsonSerializer.Deserialize(json, PrefsJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds no object");
            foreach (var (k, v) in data) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
            log.Warning($"prefs: '{path}' is damaged ({FirstLine(e.Message)}); kept it as '{Path.GetFileName(aside)}' and started from defaults");
            _values.Clear();
        }
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static string FirstLine(string s) => s.Split('\n')[0].Trim();

    public string? FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public IReadOnlyDictionary<string, int> All => _values;

    /// <summary>True once a save has failed in this run (the values are still kept in memory).</summary>
    public bool SaveFailed => _saveFailed;

    /// <summary>
    /// Writes the file if anything changed since the last save. A file that cannot be written is
    /// reported once; play goes on with the values in memory, and the next change tries again.
    /// </summary>
    public void Save()
    {
        if (!_dirty || _path is null) return;
        _dirty = false;
        var tmp = _path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(_path))!;
            Directory.CreateDirectory(dir);
            var sorted = new SortedDictionary<string, int>(_values, StringComparer.Ordinal);
            File.WriteAllText(tmp, JsonSerializer.Serialize(sorted, PrefsJson.Default.SortedDictionaryStringInt32));
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(tmp);
            if (!_saveFailed) _log?.Warning($"prefs: cannot write '{_path}' ({FirstLine(e.Message)}); settings are kept for this run only");
            _saveFailed = true;
        }
    }
}
