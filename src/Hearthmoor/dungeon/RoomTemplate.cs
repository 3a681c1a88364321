using System.Numerics;

namespace Hearthmoor;

/// <summary>One room of a floor's layout: its grid cell, whether it is the centre room, and its four doors.</summary>
public sealed class RoomTemplate
{
    public Vector2 gridPos;
    /// <summary>1 for the centre room, 0 for the others.</summary>
    public int type;
    public bool doorTop, doorBot, doorLeft, doorRight;

    public RoomTemplate(Vector2 _gridPos, int _type)
    {
        gridPos = _gridPos;
        type = _type;
    }
}
