using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The layout a room was built from, kept on the room for later code: its doors and the places its file marks
/// by letter (e enemy, s spawner, t trap, l chest, i item, k hook post, c checkpoint, g ghost,
/// y worm, m the ends of a moving platform's lane), relative to the room's centre.
/// </summary>
public sealed class RoomLayout : Component
{
    public string roomName;
    public bool doorTop, doorBot, doorLeft, doorRight;
    public int holeDamage;
    /// <summary>Marked places by letter, cell centres relative to the room's centre; shared by every copy of the room.</summary>
    public Dictionary<char, List<Vector2>> marks = new();

    static readonly List<Vector2> none = new();

    public void Fill(RoomFile file)
    {
        roomName = file.name;
        (doorTop, doorBot, doorLeft, doorRight) = (file.doorTop, file.doorBot, file.doorLeft, file.doorRight);
        holeDamage = file.holeDamage;
        marks = new Dictionary<char, List<Vector2>>();
        for (int y = 0; y < file.height; y++)
            for (int x = 0; x < file.width; x++)
            {
                if (!file.Glyph(x, y).isMark) continue;
                char c = file.Letter(x, y);
                if (!marks.TryGetValue(c, out var list)) marks[c] = list = new List<Vector2>();
                list.Add(CellCentre(file, x, y));
            }
    }

    /// <summary>The centre of a cell relative to the room's centre.</summary>
    public static Vector2 CellCentre(RoomFile file, int x, int y) =>
        new(x + 0.5f - file.width / 2f, y + 0.5f - file.height / 2f);

    /// <summary>The marked places of a letter, relative to the room's centre; empty when there are none.</summary>
    public IReadOnlyList<Vector2> LocalPlaces(char letter) => marks.TryGetValue(letter, out var list) ? list : none;

    /// <summary>The marked places of a letter in the world.</summary>
    public List<Vector3> MarkedPlaces(char letter)
    {
        var at = transform.position;
        return LocalPlaces(letter).Select(p => at + new Vector3(p, 0)).ToList();
    }
}
