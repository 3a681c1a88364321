using System.Numerics;

namespace Engine;

/// <summary>A run of world points with a width and colour at each, painted as one ribbon.</summary>
internal interface IStrip
{
    int PointCount { get; }
    Vector2 PointAt(int i);
    float WidthAt(int i);
    Color ColourAt(int i);
}
