namespace Hearthmoor;

/// <summary>One action's keys and gamepad buttons as settings.json keeps them, by name; names this build does not know are dropped.</summary>
public sealed class KeptBinding
{
    public List<string?>? keys { get; set; }
    public List<string?>? buttons { get; set; }
}
