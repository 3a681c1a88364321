using Engine;

namespace Hearthmoor;

/// <summary>Holds the place of the wave mode's manager, which is announced and not yet built: it does nothing.</summary>
public class EnemyWaveManager : Behaviour
{
}
