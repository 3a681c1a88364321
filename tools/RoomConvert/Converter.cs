using Engine;
using Hearthmoor;

namespace RoomConvert;

/// <summary>
/// Converts the rooms' and the town's old text grids in a folder into Tiled maps beside them, drawing the tilesets
/// first. Each map is read back through the game's own reader and compared with its text cell by cell; only when
/// every text is sound and every map matches are the text files removed, so a run that finds a fault or a
/// difference leaves every text in place to mend and convert again.
/// </summary>
public static class Converter
{
    /// <returns>0 when every text became a map that builds as it did, 1 when some did not</returns>
    public static int Run(string rooms, string spritesFolder, TextWriter say)
    {
        var pictures = new TilePictures(SpriteBank.Read(spritesFolder));
        var dungeon = Tilesets.Arrange(rooms, Tilesets.Dungeon, Tilesets.DungeonKinds);
        var town = Tilesets.Arrange(rooms, Tilesets.Town, Tilesets.TownKinds);
        Tilesets.Write(rooms, dungeon, pictures);
        Tilesets.Write(rooms, town, pictures);
        say.WriteLine($"tilesets: {dungeon.kinds.Count} dungeon tiles, {town.kinds.Count} town tiles");

        var converted = new List<string>();
        bool allMatch = true;
        foreach (var textPath in Directory.GetFiles(rooms, "*.txt").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(textPath);
            var faults = Convert(rooms, name, SafeFile.ReadAllLines(textPath), name == "town" ? town : dungeon);
            foreach (var fault in faults) say.WriteLine($"{name}: {fault}");
            say.WriteLine(faults.Count == 0 ? $"{name}: converted, the map builds as the text did" : $"{name}: not converted");
            if (faults.Count == 0) converted.Add(textPath);
            allMatch &= faults.Count == 0;
        }
        if (!allMatch)
        {
            say.WriteLine("some texts have faults or their maps differ; the text files stay");
            return 1;
        }
        foreach (var path in converted) File.Delete(path);
        say.WriteLine($"{converted.Count} text files converted and removed");
        return 0;
    }

    /// <summary>
    /// Writes one map and says how what the game reads from it differs from its text; empty when not at all. A
    /// text with faults is not converted: what the game mended in it would be lost in the map.
    /// </summary>
    static List<string> Convert(string rooms, string name, string[] lines, Tileset tileset)
    {
        var mapPath = Path.Combine(rooms, name + ".tmj");
        var faults = new List<string>();
        if (name != "town")
        {
            var room = RoomText.Parse(name, lines, faults);
            if (faults.Count > 0) return faults;
            SafeFile.WriteAllText(mapPath, MapWriter.Write(MapPlan.FromRoom(room), tileset));
            return Verify.Room(room, RoomFile.Load(name, rooms));
        }
        var town = TownText.Parse(lines, faults);
        if (town == null || faults.Count > 0) return faults;
        SafeFile.WriteAllText(mapPath, MapWriter.Write(MapPlan.FromTown(town), tileset));
        return Verify.Town(town, TownLayout.Load(mapPath));
    }
}
