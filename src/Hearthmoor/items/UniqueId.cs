using Engine;

namespace Hearthmoor;

/// <summary>The identity number of a world item; an equipped item takes it as its ID.</summary>
public class UniqueId : Behaviour
{
    public int gameObjectID;
}
