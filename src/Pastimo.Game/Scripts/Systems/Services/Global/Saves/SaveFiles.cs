using Pastimo.Engine.Storage;
using Pastimo.Systems.Log;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>The save files in a folder, one for each record type.</summary>
internal sealed class SaveFiles(string folder)
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Persistent);

    /// <summary>Null when the file is missing, empty or damaged. One that cannot be opened just now raises the error instead.</summary>
    public T? Read<T>() where T : class, ISaveData
    {
        var path = PathOf(typeof(T));
        try
        {
            return ReadExclusively(path) is [_, ..] file ? ByteUtility.Deserialize<T>(SaveEnvelope.Unwrap(file)) : null;
        }
        catch (RecordReadException exception)
        {
            _logger.Error($"{path} is damaged and is kept as {SetAside(path)}: {exception.Message}");
            return null;
        }
    }

    public void Write(ISaveData record) => AtomicFile.Write(PathOf(record.GetType()), SaveEnvelope.Wrap(ByteUtility.Serialize(record)));

    private static byte[] ReadExclusively(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            using var content = new MemoryStream();
            file.CopyTo(content);
            return content.ToArray();
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    private static string SetAside(string path)
    {
        var kept = path + ".corrupt";
        for (var number = 2; Path.Exists(kept); number++)
        {
            kept = $"{path}.corrupt.{number}";
        }

        File.Move(path, kept);
        return kept;
    }

    private string PathOf(Type recordType) => Path.Combine(folder, recordType.Name + ".dat");
}
