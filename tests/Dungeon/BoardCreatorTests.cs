using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

/// <summary>The tile board: its chain of rooms and corridors, the tiles it lays and where the player comes in.</summary>
public class BoardCreatorTests
{
    static readonly Sprite Floor = Tile("floor"), Wall = Tile("wall"), Outer = Tile("outer");

    static Sprite Tile(string name) => new(new PixelImage(name, 16, 16), new Vector2(0.5f, 0.5f));

    /// <summary>A board built in a bare scene, with the tuning the test asks for.</summary>
    static (TestWorld world, BoardCreator board) Build(Action<BoardCreator>? tune = null, int seed = 7)
    {
        BoardCreator board = null!; // set by the scene build
        var world = new TestWorld(() =>
        {
            GameLayers.Setup();
            board = new SceneObject("BoardCreator").AddComponent<BoardCreator>();
            board.floorTiles = new[] { Floor };
            board.wallTiles = new[] { Wall };
            board.outerWallTiles = new[] { Outer };
            board.player = SceneObject.CreateTemplate("BoardPlayer");
            tune?.Invoke(board);
        }, seed: seed);
        world.Frames(1);
        return (world, board);
    }

    [Theory]
    // rooms in the chain: only an even count has a middle room, and the player comes at its lower-left tile
    [InlineData(16, 8)]
    [InlineData(18, 9)]
    [InlineData(15, -1)]
    [InlineData(17, -1)]
    [InlineData(19, -1)]
    public void The_player_is_made_at_the_middle_rooms_lower_left_tile_only_with_an_even_count(int count, int middle)
    {
        var (world, board) = Build(b => b.numRooms = new IntRange(count, count + 1));
        using (world)
        {
            Assert.Equal(count, board.Rooms.Count);
            Assert.Equal(count - 1, board.Corridors.Count);
            var players = world.rt.AllObjects().Where(o => o.name.StartsWith("BoardPlayer", StringComparison.Ordinal) && !o.IsTemplate).ToList();
            if (middle < 0)
            {
                Assert.Empty(players);
                Assert.Null(board.PlacedPlayer);
                return;
            }
            var room = board.Rooms[middle];
            Assert.Single(players);
            Assert.Equal(new Vector3(room.xPos, room.yPos, 0), board.PlacedPlayer!.transform.position);
        }
    }

    [Theory]
    // width, height: the first room sits in the middle of a 100 × 100 board, halves rounding to even
    [InlineData(5, 4, 48, 48)]
    [InlineData(3, 3, 48, 48)]
    [InlineData(9, 6, 46, 47)]
    [InlineData(6, 7, 47, 46)]
    public void The_first_room_is_centred_on_the_board(int width, int height, int x, int y)
    {
        using var world = new TestWorld();
        var room = new Room();
        room.SetupRoom(new IntRange(width, width + 1), new IntRange(height, height + 1), 100, 100);
        Assert.Equal((width, height, x, y), (room.roomWidth, room.roomHeight, room.xPos, room.yPos));
    }

    [Fact]
    public void A_corridor_never_leads_straight_back_the_way_its_room_was_entered()
    {
        using var world = new TestWorld(seed: 3);
        var seen = new HashSet<Direction>();
        foreach (var entered in Enum.GetValues<Direction>())
        {
            var room = new Room { xPos = 40, yPos = 40, roomWidth = 6, roomHeight = 6, enteringCorridor = entered };
            var back = (Direction)(((int)entered + 2) % 4);
            for (int i = 0; i < 200; i++)
            {
                var c = new Corridor();
                c.SetupCorridor(room, new IntRange(6, 10), new IntRange(3, 10), new IntRange(3, 10), 100, 100, firstCorridor: false);
                Assert.NotEqual(back, c.direction);
                if (entered == Direction.North) seen.Add(c.direction);
            }
        }
        // a room entered going north turns a drawn South into West, which so comes twice as often
        Assert.Equal(new[] { Direction.North, Direction.East, Direction.West }, seen.OrderBy(d => d).ToArray());
    }

    [Fact]
    public void A_corridor_with_no_room_left_on_the_board_is_one_tile_long()
    {
        using var world = new TestWorld(seed: 5);
        // a room filling the whole board leaves no room for a corridor in any direction
        var room = new Room { xPos = 0, yPos = 0, roomWidth = 20, roomHeight = 20 };
        for (int i = 0; i < 40; i++)
        {
            var c = new Corridor();
            c.SetupCorridor(room, new IntRange(6, 10), new IntRange(3, 10), new IntRange(3, 10), 20, 20, firstCorridor: true);
            Assert.Equal(1, c.corridorLength);
        }
    }

    [Theory]
    // a one-tile corridor leaving a room along the board's top or right edge starts one tile beyond it
    [InlineData(Direction.North, 40, 100, 40, 99)]
    [InlineData(Direction.East, 100, 40, 99, 40)]
    // a corridor well inside the board: the room starts at its end
    [InlineData(Direction.North, 40, 50, 40, 50)]
    [InlineData(Direction.East, 50, 40, 50, 40)]
    public void A_room_at_a_corridors_end_stays_on_the_board_over_the_tile_next_to_the_corridor(Direction d, int x, int y, int touchX, int touchY)
    {
        using var world = new TestWorld(seed: 11);
        for (int i = 0; i < 40; i++)
        {
            var corridor = new Corridor { startXPos = x, startYPos = y, direction = d, corridorLength = 1 };
            var room = new Room();
            room.SetupRoom(new IntRange(3, 10), new IntRange(3, 10), 100, 100, corridor);
            Assert.InRange(room.xPos, 0, 100 - room.roomWidth);
            Assert.InRange(room.yPos, 0, 100 - room.roomHeight);
            Assert.InRange(touchX, room.xPos, room.xPos + room.roomWidth - 1);
            Assert.InRange(touchY, room.yPos, room.yPos + room.roomHeight - 1);
        }
    }

    [Theory]
    // corridor start, direction and length, and where it ends
    [InlineData(10, 10, Direction.North, 6, 10, 15)]
    [InlineData(10, 10, Direction.East, 6, 15, 10)]
    [InlineData(10, 10, Direction.South, 9, 10, 2)]
    [InlineData(10, 10, Direction.West, 1, 10, 10)]
    public void A_corridor_ends_one_tile_short_of_its_length_along_its_direction(int x, int y, Direction d, int length, int endX, int endY)
    {
        var c = new Corridor { startXPos = x, startYPos = y, direction = d, corridorLength = length };
        Assert.Equal((endX, endY), (c.EndPositionX, c.EndPositionY));
    }

    [Fact]
    public void Every_wall_cell_has_a_floor_tile_under_its_wall_tile_and_the_board_is_ringed_by_outer_wall()
    {
        var (world, board) = Build();
        using (world)
        {
            int walls = 0, floors = 0;
            for (int x = 0; x < board.columns; x++)
                for (int y = 0; y < board.rows; y++)
                {
                    Assert.Same(Floor, board.FloorLayer!.Get(x, y));
                    bool wall = board.Tile(x, y) == BoardCreator.TileType.Wall;
                    Assert.Same(wall ? Wall : null, board.WallLayer!.Get(x, y));
                    if (wall) walls++;
                    else floors++;
                }
            Assert.True(floors > 15 * 9, $"only {floors} floor cells");
            // every room and corridor cell is floor
            foreach (var r in board.Rooms)
                Assert.Equal(BoardCreator.TileType.Floor, board.Tile(r.xPos + r.roomWidth - 1, r.yPos + r.roomHeight - 1));
            foreach (var c in board.Corridors)
                Assert.Equal(BoardCreator.TileType.Floor, board.Tile(c.EndPositionX, c.EndPositionY));

            var outer = board.OuterWallLayer!;
            int ring = 0;
            for (int i = 0; i < outer.width; i++)
                for (int j = 0; j < outer.height; j++)
                    if (outer.Get(i, j) != null) ring++;
            Assert.Equal(404, ring);
            Assert.Null(outer.Get(1, 1));
            // board tile (x, y) is centred on world (x, y); the ring stands one tile beyond it
            Assert.Equal(new Vector2(0.5f, 0.5f), board.FloorLayer!.CellCentre(0, 0) + new Vector2(0.5f));
            Assert.Equal(new Vector2(-1f, -1f), outer.CellCentre(0, 0));
            Assert.Equal(1, world.rt.AllObjects().Count(o => o.name == "BoardHolder"));
        }
    }

    [Theory]
    // a chain that ends far from the arrival keeps its portal in the last room; one that wound back moves it
    [InlineData(40, 40, 40, 40)]
    [InlineData(10, 10, 30, 10)]
    public void The_portal_home_is_never_where_the_player_arrives(int lastX, int lastY, int wantX, int wantY)
    {
        static Room At(int x, int y) => new() { xPos = x, yPos = y, roomWidth = 1, roomHeight = 1 };
        var rooms = new[] { At(10, 10), At(30, 10), At(20, 12), At(lastX, lastY) };
        var spot = CatacombKeeper.PortalSpot(rooms, new Vector3(10, 10, 0));
        Assert.Equal(new Vector3(wantX, wantY, 0), spot);
    }
}
