namespace Pastimo.Desktop;

/// <summary>
/// Claims a data folder for this process. The system itself holds the lock, so it ends with the process however that ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    public DataFolderLock(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            _file = new FileStream(Path.Combine(Folder, "pastimo.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    public void Dispose() => _file.Dispose();

    // A sharing violation on Windows; elsewhere the error number of a lock that would block.
    private static bool IsHeldByAnother(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);
}
