namespace Brimble.Platform;

/// <summary>The game's settings store (a memory store until the host opens the player's file).</summary>
public static class Settings
{
    public static SettingsStore Store { get; set; } = new();

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes pending changes now (scene loads and quitting do this too).</summary>
    public static void Flush() => Store.Save();

    internal static void Tick() => Store.Tick();
}
