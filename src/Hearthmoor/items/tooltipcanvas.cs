// the scene knows the canvas keepers by these all-lowercase names
#pragma warning disable CS8981

namespace Hearthmoor;

/// <summary>Keeps one canvas of the sword tooltip for the whole run.</summary>
public sealed class tooltipcanvas : TooltipCanvasKeeper { }
