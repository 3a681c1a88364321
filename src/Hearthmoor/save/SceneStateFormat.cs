using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Hearthmoor;

/// <summary>
/// The game's own small binary layout of the two scene-state files: four magic bytes, a version, then the fields
/// in order (integers and floats little-endian), lists as a count followed by their entries. Reading checks every
/// count against the bytes that are left and every float for a finite value, and refuses trailing bytes; a file
/// that fails any check is not read at all.
/// </summary>
public static class SceneStateFormat
{
    public const int Version = 1;
    static readonly byte[] PlayerMagic = Encoding.ASCII.GetBytes("HMPS"), ListsMagic = Encoding.ASCII.GetBytes("HMSL");
    /// <summary>No run meets more scenes, nor lays more items in one, than this.</summary>
    public const int MaxEntries = 100_000;

    public static byte[] WritePlayer(PlayerStatistics p)
    {
        var w = new Writer(PlayerMagic);
        w.Int(p.SceneID);
        w.Float(p.PositionX); w.Float(p.PositionY); w.Float(p.PositionZ);
        w.Int(p.MAXHP); w.Int(p.HP); w.Float(p.Ammo); w.Int(p.XP); w.Int(p.LVL);
        return w.Bytes();
    }

    public static PlayerStatistics ReadPlayer(byte[] bytes)
    {
        var r = new Reader(bytes, PlayerMagic);
        var p = new PlayerStatistics
        {
            SceneID = r.Int(),
            PositionX = r.Float(), PositionY = r.Float(), PositionZ = r.Float(),
            MAXHP = r.Int(), HP = r.Int(), Ammo = r.Float(), XP = r.Int(), LVL = r.Int(),
        };
        r.End();
        return p;
    }

    public static byte[] WriteLists(IReadOnlyList<SavedDroppableList> lists)
    {
        var w = new Writer(ListsMagic);
        w.Int(lists.Count);
        foreach (var list in lists)
        {
            w.Int(list.SceneID);
            w.Int(list.SavedPotions.Count);
            foreach (var p in list.SavedPotions) w.Position(p.PositionX, p.PositionY, p.PositionZ);
            w.Int(list.SavedSword.Count);
            foreach (var s in list.SavedSword) w.Position(s.PositionX, s.PositionY, s.PositionZ);
        }
        return w.Bytes();
    }

    public static List<SavedDroppableList> ReadLists(byte[] bytes)
    {
        var r = new Reader(bytes, ListsMagic);
        // the smallest entry is its scene and two empty counts
        int count = r.Count(12);
        var lists = new List<SavedDroppableList>(count);
        for (int i = 0; i < count; i++)
        {
            var list = new SavedDroppableList(r.Int());
            int potions = r.Count(12);
            for (int j = 0; j < potions; j++)
                list.SavedPotions.Add(new SavedDroppablePotion { PositionX = r.Float(), PositionY = r.Float(), PositionZ = r.Float() });
            int swords = r.Count(12);
            for (int j = 0; j < swords; j++)
                list.SavedSword.Add(new SavedDroppableSword { PositionX = r.Float(), PositionY = r.Float(), PositionZ = r.Float() });
            lists.Add(list);
        }
        r.End();
        return lists;
    }

    sealed class Writer
    {
        readonly ArrayBufferWriter<byte> buffer = new();

        public Writer(byte[] magic)
        {
            buffer.Write(magic);
            Int(Version);
        }

        public void Int(int v)
        {
            BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(4), v);
            buffer.Advance(4);
        }

        public void Float(float v)
        {
            BinaryPrimitives.WriteSingleLittleEndian(buffer.GetSpan(4), v);
            buffer.Advance(4);
        }

        public void Position(float x, float y, float z)
        {
            Float(x); Float(y); Float(z);
        }

        public byte[] Bytes() => buffer.WrittenSpan.ToArray();
    }

    sealed class Reader
    {
        readonly byte[] bytes;
        int at;

        public Reader(byte[] bytes, byte[] magic)
        {
            this.bytes = bytes ?? throw new FormatException("no bytes");
            if (bytes.Length < magic.Length + 4 || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
                throw new FormatException("it is not a scene-state file of this game");
            at = magic.Length;
            int version = Int();
            if (version != Version) throw new FormatException($"it has version {version}, this game reads version {Version}");
        }

        ReadOnlySpan<byte> Take(int n)
        {
            if (bytes.Length - at < n) throw new FormatException($"it ends early, at byte {at}");
            var span = bytes.AsSpan(at, n);
            at += n;
            return span;
        }

        public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        public float Float()
        {
            float v = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
            if (!float.IsFinite(v)) throw new FormatException($"it holds a number that is not finite before byte {at}");
            return v;
        }

        /// <summary>A count of entries of at least the size given, checked against the bytes left.</summary>
        public int Count(int entryBytes)
        {
            int n = Int();
            if (n < 0 || n > MaxEntries || (long)n * entryBytes > bytes.Length - at)
                throw new FormatException($"it counts {n} entries before byte {at}, more than it holds");
            return n;
        }

        public void End()
        {
            if (at != bytes.Length) throw new FormatException($"it has {bytes.Length - at} bytes past its end");
        }
    }
}
