using System.Diagnostics;

namespace Pastimo.WindowTests;

/// <summary>
/// Makes a folder refuse new files until disposed. Permissions bind every user but the superuser, whom only the folder's immutable
/// flag binds.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _folder;

    private ReadOnlyFolder(string folder)
    {
        _folder = folder;
        Set(isReadOnly: true);
        if (TakesNewFile(folder))
        {
            Dispose();
            throw new InvalidOperationException($"{folder} still takes new files.");
        }
    }

    public static ReadOnlyFolder Make(string folder) => new(folder);

    public void Dispose() => Set(isReadOnly: false);

    private static bool TakesNewFile(string folder)
    {
        try
        {
            File.Create(Path.Combine(folder, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Set(bool isReadOnly)
    {
        string[] command = Environment.IsPrivilegedProcess ? ["chattr", isReadOnly ? "+i" : "-i"] : ["chmod", isReadOnly ? "a-w" : "u+w"];
        using var change = Process.Start(command[0], [command[1], _folder])!;
        change.WaitForExit();
    }
}
