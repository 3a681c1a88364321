using System.Reflection;
using Engine;

namespace Hearthmoor;

/// <summary>The 32 room templates, built from their layout files, and the map cell template that picks among them.</summary>
public static class DungeonRoomSet
{
    /// <summary>Builds every room template under one sleeping holder, in the look of the floor's depth band, and a map cell that knows them all.</summary>
    public static SceneObject MapCell()
    {
        var band = DepthBand.Current;
        var holder = SceneObject.CreateTemplate("RoomTemplateSource");
        var cell = SceneObject.CreateTemplate("MapCell");
        var selector = cell.AddComponent<MapSpriteSelector>();
        foreach (var name in MapSpriteSelector.TemplateNames)
        {
            var room = RoomBuilder.Build(RoomFile.Load(name), holder, band);
            typeof(MapSpriteSelector).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.SetValue(selector, room);
        }
        return cell;
    }
}
