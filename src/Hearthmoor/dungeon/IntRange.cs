using Engine;

namespace Hearthmoor;

/// <summary>A whole-number range; its random value never reaches the maximum.</summary>
public sealed class IntRange
{
    public int m_Min;
    public int m_Max;

    public IntRange(int min, int max)
    {
        m_Min = min;
        m_Max = max;
    }

    public int Random => GameRandom.Range(m_Min, m_Max);
}
