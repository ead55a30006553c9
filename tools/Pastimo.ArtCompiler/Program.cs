// Compiles every SVG picture under a folder into the form that the game ships, in a second folder of the same shape.
if (args is not [var source, var target])
{
    Console.Error.WriteLine("Usage: Pastimo.ArtCompiler SOURCE_FOLDER TARGET_FOLDER");
    return 2;
}

var library = new AssetLibrary(source);
try
{
    foreach (var file in library.Find("*.svg"))
    {
        var compiled = Path.Combine(target, Path.ChangeExtension(file, AssetLibrary.CompiledPicture));
        Directory.CreateDirectory(Path.GetDirectoryName(compiled)!);
        File.WriteAllBytes(compiled, Sprite.Compile(file, library.Text(file)));
    }

    return 0;
}
catch (AssetException exception)
{
    Console.Error.WriteLine($"error: {exception.Message}");
    return 1;
}
