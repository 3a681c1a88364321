using Engine;

namespace Hearthmoor;

/// <summary>Darkens the view for a dungeon floor: whatever lies beyond the rooms is near black.</summary>
public class DungeonLook : Behaviour
{
    public Color background = new(7, 6, 11);

    protected override void Start()
    {
        var cam = Camera.main;
        if (cam != null) cam.backgroundColor = background;
    }
}
