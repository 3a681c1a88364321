using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The key chest of a floor: the player's first touch opens it and releases the floor's key just above it. The
/// flag says the floor's key has been produced; the exit clears it when the player leaves the floor.
/// </summary>
public class ChestTrigger : Behaviour
{
    public static bool keySPawned { get => GameState.Current.keySPawned; set => GameState.Current.keySPawned = value; }

    public SceneObject? key;
    public Sprite? newSprite;

    [NonSerialized] SpriteRenderer? picture;

    protected override void Awake() => picture = GetComponent<SpriteRenderer>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (picture == null)
        {
            Log.Line($"ChestTrigger on {name}: no sprite renderer, it cannot open");
            return;
        }
        if (picture.sprite == newSprite || other.name != "Player") return;
        if (!KeyIsOut())
        {
            if (key == null) Log.Line($"ChestTrigger on {name}: no key template, the floor has no key");
            else
            {
                var p = transform.position;
                Instantiate(key, new Vector3(p.X, p.Y + 1f, 0f), 0f);
                keySPawned = true;
            }
        }
        picture.sprite = newSprite;
    }

    /// <summary>
    /// A floor gives one key: none while the player holds it or it still lies on the floor. A key lost with the
    /// floor (a death before picking it up) is given again, or no later floor could be left.
    /// </summary>
    static bool KeyIsOut() =>
        keySPawned && (Prefs.GetInt(ProfileKeys.requiredKey, 0) > 0 || SceneObject.FindFirstOfType<PickUpKey>() != null);
}
