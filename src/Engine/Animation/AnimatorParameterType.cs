/*
 * Decides where Animator keeps a value: Float in floats, others in ints.
 */
namespace Engine;

public enum AnimatorParameterType { Float, Bool, Int, Trigger }
