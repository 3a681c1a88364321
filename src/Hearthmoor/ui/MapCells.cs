using Engine;

namespace Hearthmoor;

/// <summary>
/// The rooms a floor's map is drawn from, on the grid of room cells 32 units apart with the first room at (0, 0):
/// which cells hold a room, which neighbours share a door, and the span the rooms cover. A laid-out floor knows
/// all its rooms at once; a grown floor learns them as they grow, so the map asks again each frame, cheaply.
/// </summary>
public abstract class MapCells
{
    /// <summary>Rooms known, and the cells they span.</summary>
    public int count, minX, minY, maxX, maxY;

    /// <summary>Looks at the floor again; true when rooms were added since the last look.</summary>
    public abstract bool Refresh();

    public abstract bool HasRoom(int x, int y);

    /// <summary>Whether two neighbouring cells hold rooms with a door between them.</summary>
    public abstract bool Joined(int ax, int ay, int bx, int by);

    /// <summary>The room cells of the active scene's floor: laid out, or grown from spawn points; none off the floors.</summary>
    public static MapCells? OfScene()
    {
        if (SceneObject.FindFirstOfType<LevelGeneration>() is { } laidOut) return new LaidOutMapCells(laidOut);
        if (SceneObject.FindFirstOfType<RoomTemplates>() is { } grower) return new GrownMapCells(grower.rooms);
        return null;
    }

    protected void ClearSpan()
    {
        count = 0;
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
    }

    protected void Take(int x, int y)
    {
        count++;
        minX = Math.Min(minX, x);
        maxX = Math.Max(maxX, x);
        minY = Math.Min(minY, y);
        maxY = Math.Max(maxY, y);
    }
}
