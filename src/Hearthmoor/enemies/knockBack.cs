using Engine;

namespace Hearthmoor;

/// <summary>A marker some enemy templates carry; the knock-back itself is <see cref="FantomController"/>'s work.</summary>
public class knockBack : Behaviour
{
}
