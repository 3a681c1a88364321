namespace Engine;

/// <summary>
/// One run's assets by resource name: a maker per name registered at start-up; the asset is made on its first
/// load and shared afterwards. Unknown names give null: callers decide what that means.
/// </summary>
public sealed class ResourceTable
{
    readonly Dictionary<string, Func<AudioClip>> audioMakers = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> audio = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public void RegisterAudio(string name, Func<AudioClip> maker)
    {
        audioMakers[name] = maker;
        audio.Remove(name);
    }

    public AudioClip? LoadAudio(string? name)
    {
        if (name == null) return null;
        if (audio.TryGetValue(name, out var clip)) return clip;
        if (!audioMakers.TryGetValue(name, out var maker)) return null;
        clip = maker();
        audio[name] = clip;
        return clip;
    }

    public void RegisterSprite(Sprite sprite) => sprites[sprite.name] = sprite;

    public void RegisterSprites(IEnumerable<Sprite> all)
    {
        foreach (var s in all) sprites[s.name] = s;
    }

    public Sprite? LoadSprite(string? name) =>
        name != null && sprites.TryGetValue(name, out var s) ? s : null;

    public bool HasSprite(string? name) => name != null && sprites.ContainsKey(name);

    public IEnumerable<string> SpriteNames => sprites.Keys;
}
