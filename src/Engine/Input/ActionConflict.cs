namespace Engine;

/// <summary>Two actions read in one place that one key or button works; <see cref="Binding"/> names it.</summary>
public readonly record struct ActionConflict(string First, string Second, string Binding);
