using Engine;

namespace Hearthmoor;

/// <summary>The player snapshot of a scene; each scene's first one takes over after a load.</summary>
public class PlayerState : Behaviour
{
    public static PlayerState? Instance { get => GameState.Current.PlayerState; set => GameState.Current.PlayerState = value; }

    public Transform? playerPosition;
    public PlayerStatistics localPlayerData = new();

    protected override void Awake()
    {
        if (!SceneRef.Alive(Instance)) Instance = this;
        if (Instance != this) Destroy(sceneObject);
    }
}
