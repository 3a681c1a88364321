namespace Engine;

/// <summary>
/// One run's 32 object layers, their names and which pairs of layers collide; a change to the collision matrix
/// reaches the run's physics world before its next step.
/// </summary>
public sealed class LayerTable
{
    const int Count = Layers.Count, Default = Layers.Default;

    readonly string[] names = new string[Count];
    // Bit j of collides[i] is set when layer i collides with layer j; kept symmetric.
    readonly int[] collides = new int[Count];
    int version;

    public LayerTable() => Reset();

    /// <summary>Grows by one on every change of the matrix, so worlds know to refilter their contacts.</summary>
    internal int Version => version;

    /// <summary>Forgets every name but "Default" and lets every pair of layers collide again.</summary>
    public void Reset()
    {
        Array.Fill(names, "");
        names[Default] = "Default";
        Array.Fill(collides, ~0);
        version++;
    }

    public void SetName(int layer, string name)
    {
        if (!Valid(layer)) return;
        names[layer] = name ?? "";
    }

    /// <summary>The layer's name, or "" when it has none.</summary>
    public string LayerToName(int layer) => layer >= 0 && layer < Count ? names[layer] : "";

    /// <summary>The lowest layer with the name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask with a bit for each named layer; unknown names are logged and left out.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        if (layerNames == null) return 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer < 0) Log.Line($"layer '{n}' has no number; it is left out of the mask");
            else mask |= 1 << layer;
        }
        return mask;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!Valid(a) || !Valid(b)) return;
        int before = collides[a];
        if (ignore)
        {
            collides[a] &= ~(1 << b);
            collides[b] &= ~(1 << a);
        }
        else
        {
            collides[a] |= 1 << b;
            collides[b] |= 1 << a;
        }
        if (collides[a] != before) version++;
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        a >= 0 && a < Count && b >= 0 && b < Count && (collides[a] & (1 << b)) == 0;

    /// <summary>The layers a collider on this layer collides with, as a mask.</summary>
    public int GetCollisionMask(int layer) => layer >= 0 && layer < Count ? collides[layer] : 0;

    static bool Valid(int layer)
    {
        if (layer >= 0 && layer < Count) return true;
        Log.Line($"layer {layer} does not exist (layers are 0..31)");
        return false;
    }
}
