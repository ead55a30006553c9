using System.Collections.Concurrent;
using System.Text.Json;
using Pastimo.Engine.Localization;

namespace Pastimo.Engine.Assets;

/// <summary>
/// The shipped files, by their path under <c>assets/</c>. Each is read once and never changes, so apps and threads share it.
/// </summary>
public sealed class AssetLibrary
{
    /// <summary>The ending of a picture that the build has compiled from its SVG, beside which it lies.</summary>
    public const string CompiledPicture = ".picture";

    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> _loaded = new();
    private readonly JsonSerializerOptions _json;

    public AssetLibrary(string folder)
    {
        Folder = folder;
        _json = AssetJson.Options(this);
    }

    public string Folder { get; }

    public TranslationTable Translations => Cached("translations", _ => TranslationTable.Load(this));

    /// <summary>The picture in <c><paramref name="name"/>.svg</c>, read from its compiled form where the build has made one.</summary>
    public Sprite Sprite(string name) => Cached(name + ".svg", file => System.IO.File.Exists(Path.Combine(Folder, name + CompiledPicture))
        ? new Sprite(file, () => Bytes(name + CompiledPicture))
        : new Sprite(file, Text(file)));

    /// <summary>The shader in <c><paramref name="name"/>.sksl</c>.</summary>
    public ShaderProgram Shader(string name) => Cached(name + ".sksl", file => new ShaderProgram(file, Text(file)));

    public Font Font(string file) => Cached(file, _ => new Font(file, Bytes(file)));

    public string Text(string file) => Cached(file, _ => Read(file, File.ReadAllText));

    /// <summary>
    /// Reads strictly: an unknown, missing or mistyped field is an error, and so is a broken <see cref="ICheckedAsset"/> rule.
    /// </summary>
    public T Json<T>(string file) where T : class => Cached(file, _ =>
    {
        var data = Parse<T>(file);
        (data as ICheckedAsset)?.Check(new AssetCheck(file));
        return data;
    });

    /// <summary>The paths of all files with a matching name, in any folder, in a fixed order.</summary>
    public IEnumerable<string> Find(string pattern) => Directory.EnumerateFiles(Folder, pattern, SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>Makes an asset of another kind from a file, once.</summary>
    public T Cached<T>(string file, Func<string, T> load) where T : class =>
        (T)_loaded.GetOrAdd((typeof(T), file), static (key, make) => new Lazy<object>(() => make(key.Item2)), load).Value;

    private byte[] Bytes(string file) => Read(file, File.ReadAllBytes);

    private T Parse<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Bytes(file), _json) ?? throw new AssetException(file, "holds no data");
        }
        catch (JsonException exception)
        {
            throw new AssetException(file, $"{exception.Path}: {exception.Message}", exception);
        }
    }

    private T Read<T>(string file, Func<string, T> read)
    {
        try
        {
            return read(Path.Combine(Folder, file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var isMissing = exception is FileNotFoundException or DirectoryNotFoundException;
            throw new AssetException(file, isMissing ? "the file is missing" : exception.Message, exception);
        }
    }
}
