namespace Engine;

/// <summary>
/// Assets looked up by resource name. The game registers a maker per name once at start-up; the asset is made
/// on its first load and shared afterwards. Unknown names give null: callers decide what that means.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<AudioClip>> audioMakers = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioClip> audio = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public static void RegisterAudio(string name, Func<AudioClip> maker)
    {
        audioMakers[name] = maker;
        audio.Remove(name);
    }

    public static AudioClip LoadAudio(string name)
    {
        if (name == null) return null;
        if (audio.TryGetValue(name, out var clip)) return clip;
        if (!audioMakers.TryGetValue(name, out var maker)) return null;
        clip = maker();
        audio[name] = clip;
        return clip;
    }

    public static void RegisterSprite(Sprite sprite) => sprites[sprite.name] = sprite;

    public static void RegisterSprites(IEnumerable<Sprite> all)
    {
        foreach (var s in all) sprites[s.name] = s;
    }

    public static Sprite LoadSprite(string name) =>
        name != null && sprites.TryGetValue(name, out var s) ? s : null;

    public static bool HasSprite(string name) => name != null && sprites.ContainsKey(name);

    public static IEnumerable<string> SpriteNames => sprites.Keys;
}
