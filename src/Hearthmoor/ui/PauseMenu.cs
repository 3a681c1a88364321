using Engine;

namespace Hearthmoor;

/// <summary>The pause menu. Its flag says the game is held by the menu.</summary>
public class PauseMenu : Behaviour
{
    public static bool GameIsPaused { get => GameState.Current.GameIsPaused; set => GameState.Current.GameIsPaused = value; }
}
