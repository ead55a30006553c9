namespace Pastimo.Engine.Assets;

/// <summary>A shipped file is missing or broken. The message names the file and, where there is one, the field.</summary>
public sealed class AssetException(string file, string problem, Exception? cause = null) : Exception($"assets/{file}: {problem}", cause);
