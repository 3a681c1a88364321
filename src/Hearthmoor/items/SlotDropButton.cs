using Engine;

namespace Hearthmoor;

/// <summary>Shows a potion slot's drop button only while the slot holds something to drop.</summary>
public class SlotDropButton : Behaviour
{
    public Button? dropButton;

    protected override void Update()
    {
        bool full = sceneObject.Children.Count > 0;
        if (dropButton != null && dropButton.sceneObject.ActiveSelf != full) dropButton.sceneObject.SetActive(full);
    }
}
