using Engine;

namespace Hearthmoor;

/// <summary>
/// The effect templates every enemy shares: the puff it leaves when it dies and the spark of a weapon hit. Made
/// once per run and kept across loads; effects draw above the characters.
/// </summary>
public static class EnemyEffects
{
    public const int EffectSortingOrder = 1;

    static Runtime builtFor;
    static SceneObject root, deathPuff, hitSpark;

    public static SceneObject DeathPuff => Built(ref deathPuff);

    public static SceneObject HitSpark => Built(ref hitSpark);

    static SceneObject Built(ref SceneObject template)
    {
        if (root == null || root.IsDestroyed || builtFor != Runtime.Current) Build();
        return template;
    }

    static void Build()
    {
        builtFor = Runtime.Current;
        root = SceneObject.CreateTemplate("EnemyEffectTemplates");
        root.KeepAcrossLoads();
        deathPuff = Make("DeathPuff", "death_puff", 0.07f);
        hitSpark = Make("HitSpark", "hit_spark", 0.05f);
    }

    static SceneObject Make(string name, string prefix, float frameTime)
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
