using Engine;

namespace Hearthmoor;

/// <summary>The floor's key: walking into it counts one more key, unlocks the floor's exit and says so.</summary>
public class PickUpKey : Behaviour
{
    public const string FoundText = "Key found! The exit portal opens";
    static readonly Color FoundColour = new(255, 220, 120);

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
        FloatingText.Show(FoundText, transform.position + new System.Numerics.Vector3(0f, 0.6f, 0f), FoundColour, 1.3f);
        Destroy(sceneObject);
    }
}
