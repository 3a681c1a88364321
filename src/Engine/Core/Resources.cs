namespace Engine;

/// <summary>
/// The running game's assets, looked up by resource name. The game registers a maker per name at start-up; the
/// asset is made on its first load and shared afterwards. Unknown names give null: callers decide what that means.
/// </summary>
public static class Resources
{
    static ResourceTable R => Runtime.Current.resources;

    public static void RegisterAudio(string name, Func<AudioClip> maker) => R.RegisterAudio(name, maker);

    public static AudioClip? LoadAudio(string? name) => R.LoadAudio(name);

    public static void RegisterSprite(Sprite sprite) => R.RegisterSprite(sprite);

    public static void RegisterSprites(IEnumerable<Sprite> all) => R.RegisterSprites(all);

    public static Sprite? LoadSprite(string? name) => R.LoadSprite(name);

    public static bool HasSprite(string name) => R.HasSprite(name);

    public static IEnumerable<string> SpriteNames => R.SpriteNames;
}
