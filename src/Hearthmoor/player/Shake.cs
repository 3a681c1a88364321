using Engine;

namespace Hearthmoor;

/// <summary>Fires the camera animator's "CamShake" trigger; bound to a button or an animation event.</summary>
public class Shake : Behaviour
{
    public Animator? camAnim;

    public void CamShake() => camAnim?.SetTrigger("CamShake");
}
