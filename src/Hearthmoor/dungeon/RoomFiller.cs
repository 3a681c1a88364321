using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A timed filler: after its delay it creates its piece at a fixed offset, unless a room's "CenterPoint" reaches
/// it first, which removes the filler and the fill with it. The filler itself stays after filling.
/// </summary>
public abstract class RoomFiller : Behaviour
{
    Routine? fill;

    protected abstract SceneObject? Piece { get; }
    protected abstract float Delay { get; }
    protected abstract Vector3 Offset { get; }

    protected override void Awake() => fill = Invoke(Fill, Delay);

    void Fill()
    {
        var piece = Piece;
        if (piece == null)
        {
            Log.Line($"{GetType().Name} on {name}: nothing to fill with");
            return;
        }
        Instantiate(piece, transform.position + Offset);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("CenterPoint")) return;
        StopRoutine(fill);
        Destroy(sceneObject);
    }
}
