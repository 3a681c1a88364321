namespace Engine;

/// <summary>Something a canvas draws: a colour, and whether it catches the pointer (so taps on it stay in the UI).</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    public UiRect? uiRect => owner.GetComponent<UiRect>();
}
