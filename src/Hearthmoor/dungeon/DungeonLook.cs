using Engine;

namespace Hearthmoor;

/// <summary>Darkens the view for a dungeon floor: whatever lies beyond the rooms is near black, in the depth band's darkness.</summary>
public class DungeonLook : Behaviour
{
    public Color background = DepthBand.Bands[0].darkness;

    protected override void Awake() => background = DepthBand.Current.darkness;

    protected override void Start()
    {
        var cam = Camera.main;
        if (cam != null) cam.backgroundColor = background;
    }
}
