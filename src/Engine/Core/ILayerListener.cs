namespace Engine;

/// <summary>A component that must react when its object's layer changes (colliders refilter their contacts).</summary>
internal interface ILayerListener
{
    void LayerChanged();
}
