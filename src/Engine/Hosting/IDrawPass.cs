namespace Engine;

/// <summary>One layer of drawing (the world, then the UI). Reads state, changes nothing.</summary>
public interface IDrawPass
{
    void Draw(Runtime runtime, in DrawTarget target);
}
