using System.Globalization;
using System.Text;

namespace Hearthmoor.Tests;

/// <summary>
/// Small Tiled maps for tests, written as the editor writes them: tile layers drawn as rows of characters (the top
/// row first; a space is no tile) over an inline tileset whose tiles are the legend's kinds, in the legend's order.
/// </summary>
public static class TestMaps
{
    public static string Map(string legend, string[][] layers, string objects = "", string properties = "")
    {
        var kinds = legend.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{{\"orientation\":\"orthogonal\",\"infinite\":false,\"width\":{layers[0][0].Length},\"height\":{layers[0].Length},");
        s.Append("\"tilewidth\":16,\"tileheight\":16,\"tilesets\":[{\"firstgid\":1,\"tiles\":[");
        s.Append(string.Join(",", kinds.Select((k, i) => $"{{\"id\":{i},\"type\":\"{k[1..]}\"}}")));
        s.Append("]}],\"properties\":[").Append(properties).Append("],\"layers\":[");
        s.Append(string.Join(",", layers.Select((rows, n) =>
            $"{{\"name\":\"layer{n}\",\"type\":\"tilelayer\",\"data\":[{string.Join(",", string.Concat(rows).Select(c => Gid(kinds, c)))}]}}")));
        s.Append(CultureInfo.InvariantCulture, $",{{\"name\":\"marks\",\"type\":\"objectgroup\",\"objects\":[{objects}]}}]}}");
        return s.ToString();
    }

    static int Gid(string[] kinds, char c) => c == ' ' ? 0 : Array.FindIndex(kinds, k => k[0] == c) + 1;

    /// <summary>A rectangle object of a cell's size with its top-left corner at (x, y) pixels.</summary>
    public static string Mark(string type, int x, int y) => $"{{\"type\":\"{type}\",\"x\":{x},\"y\":{y},\"width\":16,\"height\":16}}";

    /// <summary>Rows of one character, as many as asked.</summary>
    public static string[] Fill(int width, int height, char c) => Enumerable.Repeat(new string(c, width), height).ToArray();

    public static string Folder(string prefix) => ScratchFolders.New(prefix);
}
