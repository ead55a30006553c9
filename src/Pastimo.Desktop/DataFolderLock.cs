namespace Pastimo.Desktop;

/// <summary>
/// Claims a data folder for this process. The system itself holds the lock, so it ends with the process however that ends. A folder
/// that takes no writes is still played in, without saving, as the game tells the player: there, a lock file that a first run left
/// is held for reading, and without one nothing is held, since no copy can change anything there.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = "pastimo.lock";

    private readonly FileStream? _file;

    public DataFolderLock(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            _file = Claim(Path.Combine(Folder, FileName));
        }
        catch (IOException exception) when (IsHeldByAnother(exception))
        {
            throw new LaunchException($"another copy is using the data folder {folder}; give this one its own with --data-dir.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"cannot use the data folder \"{folder}\" (see --data-dir): {exception.Message}", exception);
        }
    }

    public string Folder { get; }

    public void Dispose() => _file?.Dispose();

    private static FileStream? Claim(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (IsReadOnly(exception))
        {
            return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        }
    }

    private static bool IsReadOnly(Exception exception) =>
        exception is UnauthorizedAccessException || (exception is IOException && exception.HResult == ReadOnlyFileSystem);

    // The error number of a write to a folder mounted read-only.
    private static int ReadOnlyFileSystem => OperatingSystem.IsWindows() ? unchecked((int)0x80070013) : 30;

    // A sharing violation on Windows; elsewhere the error number of a lock that would block.
    private static bool IsHeldByAnother(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);
}
