using System.IO.Compression;

namespace Engine;

/// <summary>
/// Plays a replay file: the run starts from its seed, data folder and bindings, and before each frame the commands
/// recorded there run and the frame's input and frame time take the place of the devices' and the clock's.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    public readonly ReplayStart start;
    readonly BinaryReader reader;
    readonly long framesAt;
    readonly InputFrame frame;
    readonly List<string[]> commands = new();
    /// <summary>Runs a recorded script command, without the frames the script then ran.</summary>
    public Action<string[]>? RunCommand;
    public int FrameCount { get; }
    public int FramesPlayed { get; private set; }
    public bool Finished { get; private set; }
    bool trailingRun;

    ReplayPlayer(byte[] unpacked)
    {
        reader = new BinaryReader(new MemoryStream(unpacked, writable: false));
        start = ReplayStart.Read(reader);
        framesAt = reader.BaseStream.Position;
        frame = new InputFrame(start.buttonBits);
        // the whole file is read once first, so a damaged one is refused before the run starts
        int count = 0;
        while (ReplayFormat.ReadFrame(reader, frame, commands)) count++;
        FrameCount = count;
        reader.BaseStream.Position = framesAt;
        frame = new InputFrame(start.buttonBits);
    }

    /// <summary>The replay in the file; a <see cref="ReplayException"/> says why a file is not one this build plays.</summary>
    public static ReplayPlayer Open(string path)
    {
        var read = SafeFile.TryReadAllBytes(path);
        if (read.outcome != FileRead.Outcome.Read || read.bytes is not { } bytes)
            throw new ReplayException($"cannot read the replay {path}: {read.problem}");
        if (bytes.Length < 5 || !bytes.AsSpan(0, 4).SequenceEqual(ReplayFormat.Magic)) throw new ReplayException($"{path} is not a replay");
        if (bytes[4] != ReplayFormat.Version) throw new ReplayException($"{path} is a replay of format {bytes[4]}; this build plays format {ReplayFormat.Version}");
        try { return new ReplayPlayer(Unpack(bytes)); }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or FormatException or OverflowException)
        {
            throw new ReplayException($"{path} is damaged ({e.Message})");
        }
    }

    static byte[] Unpack(byte[] bytes)
    {
        using var inflate = new DeflateStream(new MemoryStream(bytes, 5, bytes.Length - 5), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        var buffer = new byte[81920];
        for (int n; (n = inflate.Read(buffer, 0, buffer.Length)) > 0;)
        {
            if (unpacked.Length + n > ReplayFormat.MaxUnpackedBytes) throw new InvalidDataException("it unpacks to more than any replay holds");
            unpacked.Write(buffer, 0, n);
        }
        return unpacked.ToArray();
    }

    /// <summary>Runs the commands recorded before the next frame and puts its input in place; its frame time, or null at the end.</summary>
    public float? Next(InputState input)
    {
        if (Finished) return null;
        if (!ReplayFormat.ReadFrame(reader, frame, commands))
        {
            Finished = true;
            return null;
        }
        foreach (var words in commands) RunCommand?.Invoke(words);
        frame.Write(input);
        FramesPlayed++;
        return frame.frameTime;
    }

    /// <summary>Once the frames are over: the commands that ran after the last one.</summary>
    public void RunTrailing()
    {
        if (!Finished || trailingRun) return;
        trailingRun = true;
        foreach (var words in commands) RunCommand?.Invoke(words);
    }

    public void Dispose() => reader.Dispose();
}

public sealed class ReplayException : Exception
{
    public ReplayException(string message) : base(message) { }
}
