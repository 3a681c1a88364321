// the scene knows the canvas keepers by these all-lowercase names
#pragma warning disable CS8981

namespace Hearthmoor;

/// <summary>Keeps one canvas of the inventory page, which shows the potion belt for the whole run.</summary>
public sealed class tooltipbeltcanvas : TooltipCanvasKeeper { }
