using RoomConvert;

// Turns the old text grids of the rooms and the town into Tiled maps (see Converter). Run from the repository's
// top folder:
//     dotnet run --project tools/RoomConvert [-- ROOMS_FOLDER SPRITES_FOLDER]

if (args.Length is not (0 or 2))
{
    Console.Error.WriteLine("usage: RoomConvert [ROOMS_FOLDER SPRITES_FOLDER]");
    return 2;
}
string rooms = args.Length > 0 ? args[0] : Path.Combine("src", "Hearthmoor", "content", "rooms");
string sprites = args.Length > 0 ? args[1] : Path.Combine("src", "Hearthmoor", "content", "sprites");
foreach (var folder in new[] { rooms, sprites })
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"no folder {folder}; run from the repository's top folder or name both folders");
        return 2;
    }
return Converter.Run(rooms, sprites, Console.Out);
