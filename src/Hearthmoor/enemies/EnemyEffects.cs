using Engine;

namespace Hearthmoor;

/// <summary>
/// The effect templates every enemy shares: the puff it leaves when it dies and the spark of a weapon hit. Made
/// once per run and kept across loads; effects draw above the characters.
/// </summary>
public static class EnemyEffects
{
    public const int EffectSortingOrder = 1;

    public static SceneObject DeathPuff => GameTemplates.Get(nameof(DeathPuff));

    public static SceneObject HitSpark => GameTemplates.Get(nameof(HitSpark));

    internal static void Register(Templates templates)
    {
        templates.Register(nameof(DeathPuff), root => Make(root, nameof(DeathPuff), "death_puff", 0.07f));
        templates.Register(nameof(HitSpark), root => Make(root, nameof(HitSpark), "hit_spark", 0.05f));
    }

    static SceneObject Make(SceneObject? root, string name, string prefix, float frameTime)
    {
        var effect = new SceneObject(name, root);
        var sprite = effect.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = EffectSortingOrder;
        sprite.sortByY = true;
        var player = effect.AddComponent<OneShotEffect>();
        player.framePrefix = prefix;
        player.frameTime = frameTime;
        return effect;
    }
}
