using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The layout a room was built from, kept on the room for later code: its doors and the places its map marks by
/// kind (<see cref="RoomMarks"/>), relative to the room's centre.
/// </summary>
public sealed class RoomLayout : Component
{
    public string? roomName;
    public bool doorTop, doorBot, doorLeft, doorRight;
    public int holeDamage;
    /// <summary>Marked places by kind, cell centres relative to the room's centre, row by row from the bottom; shared by every copy of the room.</summary>
    public Dictionary<string, List<Vector2>> marks = new();

    static readonly List<Vector2> none = new();

    public void Fill(RoomFile file)
    {
        roomName = file.name;
        (doorTop, doorBot, doorLeft, doorRight) = (file.doorTop, file.doorBot, file.doorLeft, file.doorRight);
        holeDamage = file.holeDamage;
        marks = new Dictionary<string, List<Vector2>>(StringComparer.Ordinal);
        foreach (var mark in file.Marks.OrderBy(m => m.y).ThenBy(m => m.x))
        {
            if (!marks.TryGetValue(mark.kind, out var list)) marks[mark.kind] = list = new List<Vector2>();
            list.Add(CellCentre(file, mark.x, mark.y));
        }
    }

    /// <summary>The centre of a cell relative to the room's centre.</summary>
    public static Vector2 CellCentre(RoomFile file, int x, int y) =>
        new(x + 0.5f - file.width / 2f, y + 0.5f - file.height / 2f);

    /// <summary>The marked places of a kind, relative to the room's centre; empty when there are none.</summary>
    public IReadOnlyList<Vector2> LocalPlaces(string kind) => marks.TryGetValue(kind, out var list) ? list : none;

    /// <summary>The marked places of a kind in the world.</summary>
    public List<Vector3> MarkedPlaces(string kind)
    {
        var at = transform.position;
        return LocalPlaces(kind).Select(p => at + new Vector3(p, 0)).ToList();
    }
}
