namespace Engine;

/// <summary>A value a curve passes through at a time.</summary>
public readonly record struct Keyframe(float time, float value);
