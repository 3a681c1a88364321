using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Fills with <see cref="leftRoom"/> after 1 s; the other pieces are level data the fill does not use.</summary>
public class SpawnLeftRoom : RoomFiller
{
    public SceneObject? leftRoom, leftTopRoom, leftBotRoom, leftLeftRoom, leftTopBotRoom, leftLeftTopRoom, leftLeftBotRoom, leftLeftTopBotRoom;

    protected override SceneObject? Piece => leftRoom;
    protected override float Delay => 1f;
    protected override Vector3 Offset => new(-11.5f, 3f, 0);
}
