using Engine;

namespace Hearthmoor;

/// <summary>Greys a potion slot's drop button out while the slot holds nothing to drop.</summary>
public class SlotDropButton : Behaviour
{
    public Slot slot;

    [NonSerialized] Button button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button != null && slot != null) button.interactable = slot.sceneObject.Children.Count > 0;
    }
}
