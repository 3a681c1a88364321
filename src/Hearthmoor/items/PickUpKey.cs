using Engine;

namespace Hearthmoor;

/// <summary>The floor's key: walking into it counts one more key and unlocks the floor's exit.</summary>
public class PickUpKey : Behaviour
{
    public int keys;
    public int keypicked;

    protected override void Awake() => keys = Prefs.GetInt(ProfileKeys.Keys, 0);

    protected override void OnTriggerEnter(Collider other)
    {
        // a second collider of the player in the same step must not count the key twice
        if (keypicked == 1 || !other.CompareTag("Player")) return;
        keypicked = 1;
        keys += 1;
        Prefs.SetInt(ProfileKeys.Keys, keys);
        Prefs.SetInt(ProfileKeys.requiredKey, keypicked);
        Destroy(sceneObject);
    }
}
