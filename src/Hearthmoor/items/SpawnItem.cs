using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A potion button in a potion slot. Tapping it drinks the potion (its kind picks the drink) and removes the
/// button; dropping it puts the world potion back one unit above the player.
/// </summary>
public class SpawnItem : Behaviour
{
    public SceneObject? player;
    public SceneObject? TheItem;
    public SceneObject? smallhealpotion;
    public SceneObject? smallManapotion;
    public SceneObject? ManaPotion;
    /// <summary>The drink a tap gives; taps are bound here because a copied button loses its bindings.</summary>
    public PotionKind kind;

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button == null) return;
        button.AddListener(kind switch
        {
            PotionKind.SmallHealth => UseSmallPotion,
            PotionKind.Stamina => UseManaPotion,
            PotionKind.SmallStamina => UseSmallManaPotion,
            PotionKind.Rejuvenation => UseRejuvPotion,
            _ => Use,
        });
    }

    protected override void Start() => player = SceneObject.FindWithTag("Player");

    public void Use() => Drink(h => h.HealPotion());
    public void UseSmallPotion() => Drink(h => h.SmallHealPotion());
    public void UseSmallManaPotion() => Drink(h => h.SmallStaminaPotion());
    public void UseManaPotion() => Drink(h => h.StaminaPotion());
    public void UseRejuvPotion() => Drink(h => h.RejuvPotion());

    public void SpawnDroppedItem() => DropAbovePlayer(TheItem);
    public void SpawnDroppedSmallHealPotion() => DropAbovePlayer(smallhealpotion);
    public void SpawnDroppedSmallStaminaPotion() => DropAbovePlayer(smallManapotion);
    public void SpawnDroppedStaminaPotion() => DropAbovePlayer(ManaPotion);

    void Drink(Action<PlayerHealthManager> effect)
    {
        player ??= SceneObject.FindWithTag("Player");
        var health = player?.GetComponent<PlayerHealthManager>();
        if (health == null)
        {
            Log.Line($"SpawnItem on {name}: no player to drink the potion, kept");
            return;
        }
        effect(health);
        Destroy(sceneObject);
    }

    void DropAbovePlayer(SceneObject? worldPotion)
    {
        player ??= SceneObject.FindWithTag("Player");
        if (player == null || worldPotion == null || worldPotion.IsDestroyed)
        {
            Log.Line($"SpawnItem on {name}: {(player == null ? "no player" : "no world potion")} to drop, nothing dropped");
            return;
        }
        var p = player.transform.position;
        Instantiate(worldPotion, new Vector3(p.X, p.Y + 1f, 0f), 0f);
    }
}
