using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>
/// A grid of tiles drawn by one component, without an object per tile, and only the cells the camera sees.
/// Cell (0, 0) is the bottom-left one, its corner on the object's position; the layer is never turned or scaled.
/// A tile's bottom-left corner sits on its cell's, at its own size in units times the cell size, so taller
/// tiles reach up over the row above. The cells are grouped in square chunks that keep their tiles as the atlas
/// packed them and how many they hold, worked out again only after a change, so a frame skips the empty chunks in
/// view and looks nothing up per tile.
/// </summary>
public sealed class TileLayer : WorldRenderer
{
    float cellSide = 1f;

    /// <summary>Side of a cell in world units.</summary>
    public float cellSize
    {
        get => cellSide;
        set { cellSide = value; BoundsChanged(); }
    }

    /// <summary>Tint of the whole layer.</summary>
    public Color color = Color.White;

    int gridWidth = 32, gridHeight = 32;
    /// <summary>
    /// The tiles, row by row, or null while every cell is empty. A copy shares its original's grid until either of
    /// them changes a cell: the rooms of a floor are copies of a few templates, and most of them never change a tile.
    /// </summary>
    [NonSerialized] Sprite?[]? cells;
    [NonSerialized] bool cellsShared;
    /// <summary>How many cells the biggest tile reaches beyond its own, up and to the right.</summary>
    int overhangX, overhangY;
    [NonSerialized] bool outsideLogged;

    const int ChunkSide = 16;
    /// <summary>The cells' tiles as the atlas packed them, filled a chunk at a time.</summary>
    [NonSerialized] Sprite?[]? packedCells;
    /// <summary>Per chunk, the number of tiles it holds, or -1 when it is to be worked out again.</summary>
    [NonSerialized] int[]? chunkTiles;
    [NonSerialized] int packedAtlasVersion;

    public int width => gridWidth;
    public int height => gridHeight;

    /// <summary>Changes the grid's size, keeping the tiles that still fit.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth < 0 || newHeight < 0)
        {
            Log.Line($"tile layer {name}: size {newWidth}x{newHeight} is not a size, kept {gridWidth}x{gridHeight}");
            return;
        }
        if (cells != null)
        {
            var fresh = new Sprite?[newWidth * newHeight];
            for (int y = 0; y < Math.Min(newHeight, gridHeight); y++)
                for (int x = 0; x < Math.Min(newWidth, gridWidth); x++)
                    fresh[y * newWidth + x] = cells[y * gridWidth + x];
            cells = fresh;
        }
        cellsShared = false;
        gridWidth = newWidth;
        gridHeight = newHeight;
        chunkTiles = null;
        BoundsChanged();
    }

    public void Set(int x, int y, Sprite? tile)
    {
        if (x < 0 || y < 0 || x >= gridWidth || y >= gridHeight)
        {
            if (!outsideLogged) Log.Line($"tile layer {name}: cell ({x}, {y}) is outside its {gridWidth}x{gridHeight} grid");
            outsideLogged = true;
            return;
        }
        Own()[y * gridWidth + x] = tile;
        if (chunkTiles != null) chunkTiles[y / ChunkSide * ChunksX + x / ChunkSide] = -1;
        if (tile == null) return;
        int reachX = (int)MathF.Ceiling(tile.WorldSize.X - 0.001f) - 1, reachY = (int)MathF.Ceiling(tile.WorldSize.Y - 0.001f) - 1;
        if (reachX > overhangX || reachY > overhangY)
        {
            overhangX = Math.Max(overhangX, reachX);
            overhangY = Math.Max(overhangY, reachY);
            BoundsChanged();
        }
        if (owner?.runtime != null) RenderRegistry.Of(owner.runtime).tileAtlas.Want(tile);
    }

    public Sprite? Get(int x, int y) =>
        x < 0 || y < 0 || x >= gridWidth || y >= gridHeight ? null : cells?[y * gridWidth + x];

    public void Fill(Sprite? tile)
    {
        for (int y = 0; y < gridHeight; y++)
            for (int x = 0; x < gridWidth; x++) Set(x, y, tile);
    }

    public void Clear()
    {
        cells = null;
        cellsShared = false;
        chunkTiles = null;
    }

    int ChunksX => (gridWidth + ChunkSide - 1) / ChunkSide;

    /// <summary>Takes a grid of its own before changing a cell of one it shares, or of none yet.</summary>
    Sprite?[] Own()
    {
        if (cells == null) cells = new Sprite?[gridWidth * gridHeight];
        else if (cellsShared) cells = (Sprite?[])cells.Clone();
        cellsShared = false;
        return cells;
    }

    protected internal override void OnCopied(Component original)
    {
        base.OnCopied(original);
        var from = (TileLayer)original;
        cells = from.cells;
        if (cells != null) cellsShared = from.cellsShared = true;
    }

    /// <summary>The cell holding a world point; may lie outside the grid.</summary>
    public (int x, int y) CellAt(Vector2 world)
    {
        var local = (world - transform.position2D) / cellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    /// <summary>The world position of a cell's centre.</summary>
    public Vector2 CellCentre(int x, int y) => transform.position2D + new Vector2(x + 0.5f, y + 0.5f) * cellSize;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // a copied layer brings its tiles along without passing through Set
        if (cells != null)
            foreach (var tile in cells) registry!.tileAtlas.Want(tile);
    }

    public override WorldRect bounds
    {
        get
        {
            if (gridWidth == 0 || gridHeight == 0 || cellSize <= 0f) return WorldRect.Empty;
            var origin = transform.position2D;
            return new WorldRect(origin, origin + new Vector2(gridWidth + overhangX, gridHeight + overhangY) * cellSize);
        }
    }

    internal override void Draw(IWorldCanvas canvas, in WorldView view)
    {
        if (cellSize <= 0f || color.a == 0) return;
        var seen = view.bounds;
        var origin = transform.position2D;
        int x0 = Math.Max(0, (int)MathF.Floor((seen.min.X - origin.X) / cellSize) - overhangX);
        int y0 = Math.Max(0, (int)MathF.Floor((seen.min.Y - origin.Y) / cellSize) - overhangY);
        // a cell starting exactly on the far edge is not seen
        int x1 = Math.Min(gridWidth - 1, (int)MathF.Ceiling((seen.max.X - origin.X) / cellSize) - 1);
        int y1 = Math.Min(gridHeight - 1, (int)MathF.Ceiling((seen.max.Y - origin.Y) / cellSize) - 1);
        var atlas = registry!.tileAtlas; // drawn only while registered
        if (chunkTiles == null || packedAtlasVersion != atlas.version) ForgetPacking(atlas);
        // back rows first, so a tall tile in front covers the row behind it
        for (int y = y1; y >= y0; y--)
        {
            float bottom = origin.Y + y * cellSize;
            int chunkRow = y / ChunkSide;
            for (int x = x0; x <= x1; x++)
            {
                int chunk = x / ChunkSide, chunkEnd = Math.Min(x1, chunk * ChunkSide + ChunkSide - 1);
                if (Pack(chunk, chunkRow, atlas) == 0)
                {
                    x = chunkEnd;
                    continue;
                }
                var tile = packedCells![y * gridWidth + x];
                if (tile == null) continue;
                var size = tile.WorldSize * cellSize;
                float left = origin.X + x * cellSize;
                // edges rounded one by one, so neighbouring tiles meet without a gap or an overlap
                float sl = MathF.Round(view.ToScreenX(left)), sr = MathF.Round(view.ToScreenX(left + size.X));
                float st = MathF.Round(view.ToScreenY(bottom + size.Y)), sb = MathF.Round(view.ToScreenY(bottom));
                canvas.DrawSprite(tile, sl, st, sr - sl, sb - st, 0f, 0f, 0f, false, false, color);
            }
        }
    }

    /// <summary>Marks every chunk to be worked out again (after a resize, or when the atlas packed anew).</summary>
    [MemberNotNull(nameof(chunkTiles), nameof(packedCells))]
    void ForgetPacking(TileAtlas atlas)
    {
        int chunks = ChunksX * ((gridHeight + ChunkSide - 1) / ChunkSide);
        if (chunkTiles == null || chunkTiles.Length != chunks) chunkTiles = new int[chunks];
        if (packedCells == null || packedCells.Length != gridWidth * gridHeight) packedCells = new Sprite?[gridWidth * gridHeight];
        Array.Fill(chunkTiles, -1);
        packedAtlasVersion = atlas.version;
    }

    /// <summary>The number of tiles in the chunk, looking up their packed copies first if it changed.</summary>
    int Pack(int chunkX, int chunkY, TileAtlas atlas)
    {
        ref int count = ref chunkTiles![chunkY * ChunksX + chunkX];
        if (count >= 0) return count;
        count = 0;
        if (cells == null) return 0;
        int xEnd = Math.Min(gridWidth, (chunkX + 1) * ChunkSide), yEnd = Math.Min(gridHeight, (chunkY + 1) * ChunkSide);
        for (int y = chunkY * ChunkSide; y < yEnd; y++)
            for (int x = chunkX * ChunkSide; x < xEnd; x++)
            {
                int i = y * gridWidth + x;
                var tile = cells[i];
                packedCells![i] = tile == null ? null : atlas.Lookup(tile);
                if (tile != null) count++;
            }
        return count;
    }
}
