using Engine;

namespace Hearthmoor;

/// <summary>
/// The training catacomb behind the town's second portal: a tile board of rooms and corridors in the dungeon's
/// stone, a few fantoms to practise on and a portal home in the last room.
/// </summary>
public static class CatacombScene
{
    public const string Name = "Catacomb";

    static readonly string[] floorNames = { "floor_stone_a", "floor_stone_a", "floor_stone_b", "floor_stone_c", "floor_stone_d", "floor_moss", "floor_cracked" };

    sealed class Tuning { public int roomsMin = 15, roomsMax = 20; }

    /// <summary>How many rooms the next catacombs chain, from the least up to (not including) the most: a tunable of the run.</summary>
    public static int roomsMin { get => Runtime.Current.State<Tuning>().roomsMin; set => Runtime.Current.State<Tuning>().roomsMin = value; }
    public static int roomsMax { get => Runtime.Current.State<Tuning>().roomsMax; set => Runtime.Current.State<Tuning>().roomsMax = value; }

    public static void Build()
    {
        RunSeed.BeginFloor(0, Name);
        var board = new SceneObject("BoardCreator").AddComponent<BoardCreator>();
        board.numRooms = new IntRange(roomsMin, roomsMax);
        board.floorTiles = Sprites(floorNames);
        board.wallTiles = Sprites("wall_top");
        board.outerWallTiles = Sprites("wall_top");
        board.player = GameTemplates.Get(FloorTemplates.CatacombArrival);

        var keeper = new SceneObject("CatacombKeeper").AddComponent<CatacombKeeper>();
        keeper.portalHome = GameTemplates.Get(FloorTemplates.Portal);
        keeper.portalHome.AddComponent<ScenePortal>().sceneToLoad = HubScene.Name;
        keeper.arrival = board.player;

        new SceneObject("CatacombLook").AddComponent<DungeonLook>();
        DungeonShade.Build();
        new SceneObject("UtilityBehaviors").AddComponent<UtilityBehaviors>();
    }

    /// <summary>The board's player: where the player who came through the portal arrives.</summary>
    internal static SceneObject Arrival()
    {
        var o = SceneObject.CreateTemplate("CatacombArrival");
        o.AddComponent<PlayerStartPoint>();
        return o;
    }

    static Sprite[] Sprites(params string[] names) => names.Select(Resources.LoadSprite).OfType<Sprite>().ToArray();
}
