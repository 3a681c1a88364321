using System.Numerics;

namespace Engine;

/// <summary>One popup as it is now: its text, where it is in the world, its colour and how visible it is (0..1).</summary>
public readonly record struct FloatingTextPopup(string text, Vector3 position, Color color, float alpha);
