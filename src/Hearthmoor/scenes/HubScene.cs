using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The hub, "HearthmoorLvl0": the town square with the merchant, the dungeon entrance and the practice yard.
/// The player, its HUD and the camera come from the start menu; the start point brings the player to where the
/// road enters town.
/// </summary>
public static class HubScene
{
    public const string Name = "HearthmoorLvl0";
    public const string DungeonMusicName = "DungeonMusic";

    public static void Build()
    {
        var town = TownLayout.Load();
        TownBuilder.Build(town);
        var entrance = SceneObject.Find("DungeonEntrance");
        HubFlow.Attach(entrance);
        DungeonLevelSign(entrance);
        var start = TownBuilder.StartPoint(town);
        SceneStateObjects.Attach(start);

        // brings a player that came along from another scene, and the camera, to the start
        new SceneObject("PlayerStartPoint").AddComponent<PlayerStartPoint>().transform.position = start;

        // a run begun in the town, not at the start menu, makes what the start menu would have, and plays on
        if (SceneObject.FindWithTag(PlayerFactory.Tag) == null) StartMenuScene.BuildRunObjects().menuCanvas?.SetActive(false);
    }

    /// <summary>The dungeon level written on the square before the entrance, between its lamps.</summary>
    static void DungeonLevelSign(SceneObject? entrance)
    {
        if (entrance == null) return;
        var sign = new SceneObject("DungeonLevelSign");
        sign.transform.position = entrance.transform.position + new Vector3(0, -2.5f, 0);
        var text = sign.AddComponent<WorldText>();
        text.fontSize = 0.36f;
        text.color = HudArt.Gold;
        sign.AddComponent<DJLVLSCRIPT>().djlvl = text;
    }
}
