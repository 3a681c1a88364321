using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A developer readout of the right touch pad's touch position. Pad and readout show only while <see cref="Shown"/>
/// is on (a developer turns it on with "set InfoTouches Shown true").
/// </summary>
public class InfoTouches : Behaviour
{
    public Label? rightText;
    public TouchPad? rightController;

    public static bool controllerExists => PersistentSingleton.Exists<InfoTouches>();
    public static bool Shown { get => GameState.Current.showTouches; set => GameState.Current.showTouches = value; }

    [NonSerialized] Vector2 last = new(float.NaN);

    protected override void Start() => PersistentSingleton.Keep(this);

    protected override void FixedUpdate()
    {
        if (rightText == null) return;
        if (rightText.sceneObject.ActiveSelf != Shown)
        {
            rightText.sceneObject.SetActive(Shown);
            rightController?.sceneObject.SetActive(Shown);
        }
        if (!Shown) return;
        var at = rightController != null ? rightController.TouchPosition : Vector2.Zero;
        if (at == last) return;
        last = at;
        rightText.text = $"Right Touch:\nx: {NumberText.Real(at.X)}\ny: {NumberText.Real(at.Y)}";
    }
}
