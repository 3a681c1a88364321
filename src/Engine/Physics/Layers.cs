namespace Engine;

/// <summary>The running game's 32 object layers, their names and which pairs of layers collide.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    static LayerTable L => Runtime.Current.layers;

    /// <summary>Forgets every name but "Default" and lets every pair of layers collide again.</summary>
    public static void Reset() => L.Reset();

    public static void SetName(int layer, string name) => L.SetName(layer, name);

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => L.LayerToName(layer);

    /// <summary>The lowest layer with the name, or -1.</summary>
    public static int NameToLayer(string name) => L.NameToLayer(name);

    /// <summary>A mask with a bit for each named layer; unknown names are logged and left out.</summary>
    public static int GetMask(params string[] layerNames) => L.GetMask(layerNames);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => L.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => L.GetIgnoreLayerCollision(a, b);

    /// <summary>The layers a collider on this layer collides with, as a mask.</summary>
    public static int GetCollisionMask(int layer) => L.GetCollisionMask(layer);
}
