namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>The one failure that reading a save file or a message can end in: the bytes are not what they should be.</summary>
public sealed class RecordReadException(string message, Exception? cause = null) : Exception(message, cause);
