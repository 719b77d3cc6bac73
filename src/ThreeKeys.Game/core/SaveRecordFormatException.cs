namespace ThreeKeys.Game.Core;

/// <summary>The bytes are not a save record this game wrote or could use; the message says what is wrong.</summary>
public sealed class SaveRecordFormatException : Exception
{
    public SaveRecordFormatException(string message) : base(message) { }
    public SaveRecordFormatException(string message, Exception inner) : base(message, inner) { }
}
