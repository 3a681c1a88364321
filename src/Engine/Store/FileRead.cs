namespace Engine;

/// <summary>
/// What reading a file found: its bytes, nothing there, something the game will not read, or a file it could not
/// open. The bytes are there when it was read, the problem when it was not.
/// </summary>
public readonly record struct FileRead(FileRead.Outcome outcome, byte[]? bytes, string? problem)
{
    public enum Outcome
    {
        Read,
        /// <summary>Nothing at the path.</summary>
        Missing,
        /// <summary>Not a file to read: a folder, a pipe, a device, a link to nothing, an empty file or one over the size cap.</summary>
        Rejected,
        /// <summary>A file that is there but could not be opened or read: no permission, or locked by another program.</summary>
        Unreadable,
    }
}
