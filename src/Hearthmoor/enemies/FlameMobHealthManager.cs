using Engine;

namespace Hearthmoor;

/// <summary>A marker some flame mob templates carry; the flame mob's health is <see cref="EnemyHealthManager"/>'s.</summary>
public class FlameMobHealthManager : Behaviour
{
}
