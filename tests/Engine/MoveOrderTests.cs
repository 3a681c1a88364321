using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class MoveOrderTests
{
    [Theory]
    [InlineData(true, 0f, 5f)]   // placed by code after the move request: the placement wins
    [InlineData(false, 0.5f, 0f)] // move request after the placement: the body heads for the target
    public void The_later_of_a_placement_and_a_move_request_decides_where_the_body_goes(bool placeLast, float x, float y)
    {
        RigidBody body = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            body = new SceneObject("mover").AddComponent<RigidBody>();
            body.sceneObject.AddComponent<CircleCollider>().radius = 0.2f;
        });
        w.rt.Frame(0.02f);
        if (placeLast)
        {
            body.MovePosition(new Vector2(0.5f, 0));
            body.transform.position = new Vector3(0, 5, 0);
        }
        else
        {
            body.transform.position = new Vector3(0, 0, 0);
            body.MovePosition(new Vector2(0.5f, 0));
        }
        w.rt.Frame(0.02f);
        Assert.Equal(x, body.transform.position.X, 3);
        Assert.Equal(y, body.transform.position.Y, 3);
    }
}
