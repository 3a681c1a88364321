/*
 * Follows a scene switch through the runtime: a load is requested, the old scene stays until the
 * frame has run, and then just the objects marked to be kept go over to the new one.
 */
using Engine;

namespace Hearthmoor.Tests.Engine;

public class SceneLoadTests
{
    [Fact]
    public void A_load_takes_effect_after_the_frame_and_keeps_only_persistent_objects()
    {
        using var w = new TestWorld();
        var rt = w.rt;
        rt.scenes.Register("One", () =>
        {
            _ = new SceneObject("local");
            new SceneObject("kept").KeepAcrossLoads();
        });
        rt.scenes.Register("Two", () => _ = new SceneObject("fresh"));
        rt.LoadFirstScene("One");
        // The index follows the order of registering: "One" is 0, "Two" is 1.
        Assert.Equal(0, rt.scenes.ActiveScene.buildIndex);

        rt.scenes.Load("Two");
        Assert.Equal("One", rt.scenes.ActiveScene.name);
        // Code still running in this frame can go on using the old scene's objects.
        Assert.NotNull(SceneObject.Find("local"));
        rt.Frame(0.01f);
        Assert.Equal("Two", rt.scenes.ActiveScene.name);
        Assert.Equal(1, rt.scenes.ActiveScene.buildIndex);
        Assert.Null(SceneObject.Find("local"));
        Assert.NotNull(SceneObject.Find("kept"));
        Assert.NotNull(SceneObject.Find("fresh"));

        // An unknown name leaves the current scene in place and is logged.
        rt.scenes.Load("Nowhere");
        rt.Frame(0.01f);
        Assert.Equal("Two", rt.scenes.ActiveScene.name);
        Assert.Equal(1, Log.Count("scene 'Nowhere' does not exist"));
    }
}
