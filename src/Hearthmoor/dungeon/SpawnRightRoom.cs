using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Fills with <see cref="rightRoom"/> after 1 s; the other pieces are level data the fill does not use.</summary>
public class SpawnRightRoom : RoomFiller
{
    public SceneObject? rightRoom, rightTopRoom, rightBotRoom, rightRightRoom, rightTopBotRoom, rightRightTopRoom, rightRightBotRoom, rightRightTopBotRoom;

    protected override SceneObject? Piece => rightRoom;
    protected override float Delay => 1f;
    protected override Vector3 Offset => new(-11.5f, 3f, 0);
}
