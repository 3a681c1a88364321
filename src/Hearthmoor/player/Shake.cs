using Engine;

namespace Hearthmoor;

/// <summary>Fires the camera animator's "CamShake" trigger; bound to a button or an animation event; nothing while screen shake is off.</summary>
public class Shake : Behaviour
{
    public Animator? camAnim;

    public void CamShake()
    {
        if (Settings.ScreenShake) camAnim?.SetTrigger("CamShake");
    }
}
