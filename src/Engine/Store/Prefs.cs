namespace Engine;

/// <summary>The running game's preference store, for behaviours.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up anew on each call, so a change of current runtime takes effect at once; a runtime
    /// must be current.
    /// </summary>
    static PreferenceStore S => Runtime.Current.prefs;

    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => S.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes the store to the data folder; false (logged, and shown in the window) when it could not.</summary>
    public static bool Save() => S.Save();
}
