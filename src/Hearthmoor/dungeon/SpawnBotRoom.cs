using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Fills with <see cref="botRoom"/> after 3 s; the other pieces are level data the fill does not use.</summary>
public class SpawnBotRoom : RoomFiller
{
    public SceneObject? botRoom, botLeftRoom, botRightRoom, botBotRoom, botLeftRightRoom, botBotLeftRoom, botBotRightRoom, botBotLeftRightRoom;

    protected override SceneObject? Piece => botRoom;
    protected override float Delay => 3f;
    protected override Vector3 Offset => new(6.5f, -2.5f, 0);
}
