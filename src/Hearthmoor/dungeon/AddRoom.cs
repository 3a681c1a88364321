using Engine;

namespace Hearthmoor;

/// <summary>Puts its room on the room manager's list when the room is created.</summary>
public class AddRoom : Behaviour
{
    RoomManager? templates;

    protected override void Awake()
    {
        templates = SceneObject.FindWithTag("Rooms")?.GetComponent<RoomManager>();
        if (templates == null)
        {
            Log.Line($"AddRoom: no room manager on an object tagged Rooms; {name} is not registered");
            return;
        }
        templates.rooms.Add(sceneObject);
    }
}
