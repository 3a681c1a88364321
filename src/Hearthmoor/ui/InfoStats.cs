using Engine;

namespace Hearthmoor;

/// <summary>Marks the hero sheet; the sheet's numbers are written by <see cref="InfoHealth"/>.</summary>
public class InfoStats : Behaviour
{
}
