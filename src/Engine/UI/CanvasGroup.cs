namespace Engine;

/// <summary>
/// Settings for a whole UI subtree: alpha multiplies the drawing of the object and everything under it;
/// interactable false switches off the widgets under it; blocksRaycasts false lets the pointer pass through.
/// Nested groups multiply their alphas, and any one of them can switch the widgets off.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False when any live group on the object or its ancestors switches widgets off.</summary>
    internal static bool AllowsInteraction(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { } g && g.isActiveAndEnabled && !g.interactable) return false;
        return true;
    }
}
