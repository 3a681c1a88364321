using Engine;

namespace Hearthmoor;

/// <summary>
/// The floors' own templates under their names, each built again in every scene that asks: the start marker, the
/// checkpoint, the exit portal, the exit's popup, the map cell with the room layouts in the floor's look, and the
/// catacomb's arrival point.
/// </summary>
public static class FloorTemplates
{
    public const string StartPoint = "StartPoint", CheckPoint = "CheckPoint", Portal = "PortalToMain",
                        ExitPopup = "ExitPopup", MapCell = "MapCell", CatacombArrival = "CatacombArrival";

    public static void Register(Templates templates)
    {
        templates.Register(StartPoint, _ => FloorPieces.StartMarker(), keptForRun: false);
        templates.Register(CheckPoint, _ => FloorPieces.CheckPoint(), keptForRun: false);
        templates.Register(Portal, _ => FloorPieces.Portal(), keptForRun: false);
        templates.Register(ExitPopup, _ => PortalPopups.ExitTemplate(), keptForRun: false);
        templates.Register(MapCell, _ => DungeonRoomSet.MapCell(), keptForRun: false);
        templates.Register(CatacombArrival, _ => CatacombScene.Arrival(), keptForRun: false);
    }
}
