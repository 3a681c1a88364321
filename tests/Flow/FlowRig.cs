using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Flow;

/// <summary>The real game's scenes on a test runtime, started in the hub with the player made there.</summary>
public static class FlowRig
{
    public static TestWorld Start(int? dungeonLevel = null, int requiredKey = 0)
    {
        var w = new TestWorld();
        HearthmoorGame.Setup(w.rt);
        if (dungeonLevel is { } level) Prefs.SetInt(ProfileKeys.DungeonLevel, level);
        Prefs.SetInt(ProfileKeys.requiredKey, requiredKey);
        w.rt.LoadFirstScene(HubScene.Name);
        w.Frames(5);
        return w;
    }

    /// <summary>From the hub down to a furnished floor, as the entrance's Yes does.</summary>
    public static void EnterDungeon(TestWorld w)
    {
        SceneObject.FindFirstOfType<LoadNewArea>()!.LoadDungeon();
        w.Frames(12);
        Assert.Equal(DungeonFlow.SceneName, w.rt.scenes.ActiveScene.name);
        Assert.True(SceneObject.FindFirstOfType<RoomManager>()!.spawnStuff);
    }

    public static SceneObject Player => SceneObject.FindWithTag("Player")!;

    /// <summary>Puts the player on the object and runs frames until a physics step has seen it there.</summary>
    public static void Step(TestWorld w, Vector3 at)
    {
        Player.transform.position = at;
        long step = w.rt.physicsStepCount;
        for (int i = 0; i < 20 && w.rt.physicsStepCount == step; i++) w.Frames(1);
        w.Frames(1);
    }

    public static Button Button(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;
}
