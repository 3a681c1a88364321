namespace Engine;

/// <summary>Something a canvas draws: a colour, and whether it catches the pointer (so taps on it stay in the UI).</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    /// <summary>The object's rectangle; read for every graphic drawn each frame, so found without the generic look-up.</summary>
    public UiRect? uiRect
    {
        get
        {
            var comps = owner.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiRect r) return r;
            return null;
        }
    }
}
