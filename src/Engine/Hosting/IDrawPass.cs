namespace Engine;

/// <summary>One layer of drawing in the window (the world, then the UI). Reads state, changes nothing.</summary>
public interface IDrawPass
{
    void Draw(Runtime runtime, int windowWidth, int windowHeight);
}
