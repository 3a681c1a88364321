namespace Hearthmoor;

/// <summary>This run's marks that a tooltip canvas of each kind is already kept; never cleared within the run.</summary>
public sealed class TooltipCanvasFlags
{
    public bool tooltipcanvasbool, tooltipshieldcanvasbool, tooltiparmordcanvasbool, tooltiphelmcanvasbool,
                tooltipbootscanvasbool, tooltipbeltcanvasbool;
}
