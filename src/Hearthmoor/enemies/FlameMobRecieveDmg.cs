using Engine;

namespace Hearthmoor;

/// <summary>A marker some flame mob templates carry; hits reach the flame mob through <see cref="HurtEnemy"/>.</summary>
public class FlameMobRecieveDmg : Behaviour
{
}
