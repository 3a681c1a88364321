namespace Hearthmoor;

/// <summary>How a decoration sprite sits in a room.</summary>
public enum DecorStyle
{
    /// <summary>Lies on the floor under everyone's feet (bones, cobwebs).</summary>
    Flat,
    /// <summary>Stands on its cell and sorts by depth with the characters (pillars, pots).</summary>
    Standing,
    /// <summary>Hangs on the face of a wall cell (torches, banners).</summary>
    OnWall,
}
