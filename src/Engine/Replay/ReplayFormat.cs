using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// The replay file: "HMRP", a version byte, then compressed: the game's name, the seed, the first scene, the button
/// layout, the data folder's files at the start, the bindings at the start, and the frames, each as its changes from the one
/// before (with the script commands that ran before it), ending with the commands after the last frame.
/// </summary>
static class ReplayFormat
{
    public static readonly byte[] Magic = "HMRP"u8.ToArray();
    public const byte Version = 1;
    /// <summary>No replay unpacks anywhere near this; a file that does is not one.</summary>
    public const int MaxUnpackedBytes = 512 * 1024 * 1024;
    public const int MaxWords = 64;

    public static BinaryWriter Packer(Stream into)
    {
        into.Write(Magic);
        into.WriteByte(Version);
        return new BinaryWriter(new DeflateStream(into, CompressionLevel.Optimal, leaveOpen: true), Encoding.UTF8);
    }

    public static void Write(BinaryWriter w, Vector2 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
    }

    public static Vector2 ReadVector(BinaryReader r) => new(Finite(r.ReadSingle()), Finite(r.ReadSingle()));

    public static float Finite(float f) => float.IsFinite(f) ? f : throw new InvalidDataException("a number that is not finite");

    public static int Count(BinaryReader r, int max)
    {
        int n = r.Read7BitEncodedInt();
        return n >= 0 && n <= max ? n : throw new InvalidDataException($"a count of {n}");
    }

    public static void WriteCommands(BinaryWriter w, List<string[]> commands)
    {
        w.Write7BitEncodedInt(commands.Count);
        foreach (var words in commands)
        {
            w.Write7BitEncodedInt(words.Length);
            foreach (var word in words) w.Write(word);
        }
    }

    public static List<string[]> ReadCommands(BinaryReader r)
    {
        int n = Count(r, int.MaxValue);
        var commands = new List<string[]>();
        for (int i = 0; i < n; i++)
        {
            var words = new string[Count(r, MaxWords)];
            if (words.Length == 0) throw new InvalidDataException("an empty command");
            for (int k = 0; k < words.Length; k++) words[k] = r.ReadString();
            commands.Add(words);
        }
        return commands;
    }

    /// <summary>Writes a frame as its changes from the one before; the bits as the places where they flip.</summary>
    public static void WriteFrame(BinaryWriter w, InputFrame now, InputFrame before, List<string[]> commands)
    {
        var c = now.ChangesFrom(before);
        if (commands.Count > 0) c |= InputFrame.Change.Commands;
        w.Write7BitEncodedInt((int)c);
        if (c.HasFlag(InputFrame.Change.FrameTime)) w.Write(now.frameTime);
        if (c.HasFlag(InputFrame.Change.Buttons))
        {
            int flips = 0;
            for (int i = 0; i < now.bits.Length; i++) if (now.bits[i] != before.bits[i]) flips++;
            w.Write7BitEncodedInt(flips);
            for (int i = 0, last = 0; i < now.bits.Length; i++)
            {
                if (now.bits[i] == before.bits[i]) continue;
                w.Write7BitEncodedInt(i - last);
                last = i;
            }
        }
        if (c.HasFlag(InputFrame.Change.Pointer)) Write(w, now.pointer);
        if (c.HasFlag(InputFrame.Change.PointerButton)) w.Write(now.PointerButton);
        if (c.HasFlag(InputFrame.Change.PadStick)) Write(w, now.padStick);
        if (c.HasFlag(InputFrame.Change.ScriptedStick))
        {
            w.Write(now.scriptedStick.HasValue);
            if (now.scriptedStick is { } s) Write(w, s);
        }
        if (c.HasFlag(InputFrame.Change.Window)) Write(w, now.window);
        if (c.HasFlag(InputFrame.Change.Typed)) w.Write(now.typed);
        if (c.HasFlag(InputFrame.Change.Commands)) WriteCommands(w, commands);
    }

    /// <summary>Reads the next frame onto the one before; false at the end, with the commands that ran after the last frame.</summary>
    public static bool ReadFrame(BinaryReader r, InputFrame frame, List<string[]> commands)
    {
        commands.Clear();
        var c = (InputFrame.Change)r.Read7BitEncodedInt();
        if (c == InputFrame.Change.End)
        {
            commands.AddRange(ReadCommands(r));
            return false;
        }
        if ((c & ~InputFrame.FrameChanges) != 0) throw new InvalidDataException($"a frame marked {(int)c}");
        if (c.HasFlag(InputFrame.Change.FrameTime))
        {
            float t = Finite(r.ReadSingle());
            frame.frameTime = t >= 0 ? t : throw new InvalidDataException("a negative frame time");
        }
        if (float.IsNaN(frame.frameTime)) throw new InvalidDataException("a frame without a frame time");
        if (c.HasFlag(InputFrame.Change.Buttons))
        {
            int flips = Count(r, frame.bits.Length);
            for (int k = 0, at = 0; k < flips; k++)
            {
                at += r.Read7BitEncodedInt();
                if (at < 0 || at >= frame.bits.Length) throw new InvalidDataException($"button bit {at}");
                frame.bits[at] = !frame.bits[at];
            }
        }
        if (c.HasFlag(InputFrame.Change.Pointer)) frame.pointer = ReadVector(r);
        if (c.HasFlag(InputFrame.Change.PointerButton)) frame.SetPointerButton(r.ReadByte());
        if (c.HasFlag(InputFrame.Change.PadStick)) frame.padStick = ReadVector(r);
        if (c.HasFlag(InputFrame.Change.ScriptedStick)) frame.scriptedStick = r.ReadBoolean() ? ReadVector(r) : null;
        if (c.HasFlag(InputFrame.Change.Window)) frame.window = ReadVector(r);
        frame.typed = "";
        if (c.HasFlag(InputFrame.Change.Typed))
        {
            var typed = r.ReadString();
            frame.typed = typed.Length <= InputState.MaxTyped ? typed : throw new InvalidDataException($"{typed.Length} characters typed in one frame");
        }
        if (c.HasFlag(InputFrame.Change.Commands)) commands.AddRange(ReadCommands(r));
        return true;
    }
}
