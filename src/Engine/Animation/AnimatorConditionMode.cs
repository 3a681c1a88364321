namespace Engine;

/// <summary>
/// How a transition tests a parameter: a float or int Greater or Less than the threshold, a bool True or False,
/// an int Equal or NotEqual to the threshold, a Trigger that is set.
/// </summary>
public enum AnimatorConditionMode { Greater, Less, True, False, Equal, NotEqual, Trigger }
