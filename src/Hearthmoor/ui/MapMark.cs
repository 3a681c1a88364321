using Engine;

namespace Hearthmoor;

/// <summary>A thing the floor map marks, at the room cell where it was first seen, for as long as it is there.</summary>
public struct MapMark
{
    public bool found;
    public int x, y;
    [NonSerialized] public SceneObject? thing;

    /// <summary>Nothing is marked, or what was marked has left the floor.</summary>
    public bool Gone => !SceneRef.Alive(thing);

    /// <summary>Follows what is to be marked now (none when nothing is); true when the mark changed.</summary>
    public bool Track(SceneObject? now)
    {
        if (now == thing) return false;
        thing = now;
        found = now != null;
        if (now != null) (x, y) = RoomSleep.CellOf(now.transform.position);
        return true;
    }
}
