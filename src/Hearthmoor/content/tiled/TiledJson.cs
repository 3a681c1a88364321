using System.Text.Json;

namespace Hearthmoor;

// The parts of a Tiled JSON map (.tmj) and tileset (.tsj) the game reads, as plain records; everything else in
// the files is left alone. Names follow the file format's keys, read without regard to case.

public sealed record TiledMapJson(
    string? Orientation, bool Infinite, int Width, int Height, int TileWidth, int TileHeight,
    List<TiledLayerJson>? Layers, List<TiledTilesetJson>? Tilesets, List<TiledPropertyJson>? Properties);

/// <summary>A tile layer ("tilelayer", cells in <see cref="Data"/>), an object layer ("objectgroup") or a "group" of layers.</summary>
public sealed record TiledLayerJson(string? Name, string? Type, TiledData? Data, List<TiledObjectJson>? Objects, List<TiledLayerJson>? Layers);

/// <summary>A rectangle, point or tile object (a tile object has a <see cref="Gid"/> and its y at its bottom edge).</summary>
public sealed record TiledObjectJson(string? Name, string? Type, string? Class, double X, double Y, double Width, double Height, uint Gid);

/// <summary>A tileset in a map: its first global id and either a <see cref="Source"/> file or its tiles inline.</summary>
public sealed record TiledTilesetJson(int FirstGid, string? Source, string? Name, List<TiledTileJson>? Tiles);

/// <summary>A tile of a tileset; its type (its "class" in some versions of the editor) names the kind it stands for.</summary>
public sealed record TiledTileJson(int Id, string? Type, string? Class);

public sealed record TiledPropertyJson(string? Name, string? Type, JsonElement Value);
