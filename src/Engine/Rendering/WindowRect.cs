namespace Engine;

/// <summary>A rectangle in window pixels: x, y is the top-left corner, y grows downwards.</summary>
public readonly record struct WindowRect(float x, float y, float width, float height);
