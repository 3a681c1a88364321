using Engine;

namespace Hearthmoor;

/// <summary>
/// Starts the player's health and mana regeneration when the hub was entered through play, once every behaviour
/// of the scene is awake, so the player's routines exist whether it was just made or came along from before.
/// </summary>
public sealed class PlayStart : Behaviour
{
    protected override void Start()
    {
        if (!HubScene.regenerateOnArrival) return;
        HubScene.regenerateOnArrival = false;
        var stats = SceneObject.FindFirstOfType<PlayerHealthManager>();
        if (stats == null) Log.Line("play: no player in the hub; nothing regenerates");
        else stats.StartRegeneration();
    }
}
