using Engine;

namespace Hearthmoor;

/// <summary>
/// A developer readout of the right touch pad's touch position. It shows only while <see cref="Shown"/> is on
/// (a script or the developer turns it on with "set InfoTouches Shown true").
/// </summary>
public class InfoTouches : Behaviour
{
    public Label rightText;
    public TouchPad rightController;

    public static bool controllerExists => PersistentSingleton.Exists<InfoTouches>();
    public static bool Shown { get => GameState.Current.showTouches; set => GameState.Current.showTouches = value; }

    [NonSerialized] System.Numerics.Vector2 last = new(float.NaN);

    protected override void Start() => PersistentSingleton.Keep(this);

    protected override void FixedUpdate()
    {
        if (rightText == null) return;
        if (rightText.sceneObject.ActiveSelf != Shown) rightText.sceneObject.SetActive(Shown);
        var at = rightController != null ? rightController.TouchPosition : System.Numerics.Vector2.Zero;
        if (at == last) return;
        last = at;
        rightText.text = $"Right Touch:\nx: {NumberText.Real(at.X)}\ny: {NumberText.Real(at.Y)}";
    }
}
