using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Fills with <see cref="topRoom"/> after 3 s; the other pieces are level data the fill does not use.</summary>
public class SpawnTopRoom : RoomFiller
{
    public SceneObject? topRoom, topLeftRoom, topRightRoom, topTopRoom, topLeftRightRoom, topTopLeftRoom, topTopRightRoom, topTopLeftRightRoom;

    protected override SceneObject? Piece => topRoom;
    protected override float Delay => 3f;
    protected override Vector3 Offset => new(6.5f, -2.5f, 0);
}
